using Hostbridge;

namespace Talvonar.Extensions;

internal static class HostbridgeEngineSpriteExt
{
    /// <summary>Destroys the sprite's texture, then the sprite; none is ignored.</summary>
    public static void DestroyWithTexture(this Sprite? sprite)
    {
        if (sprite == null)
        {
            return;
        }

        EngineObject.Destroy(sprite.texture);
        EngineObject.Destroy(sprite);
    }
}
