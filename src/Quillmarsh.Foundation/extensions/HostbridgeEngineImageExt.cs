using Hostbridge.UI;

namespace Talvonar.Extensions;

internal static class HostbridgeEngineImageExt
{
    /// <summary>Destroys the image's sprite with its texture and leaves the image without one; none is ignored.</summary>
    public static void DestroySprite(this Image? image)
    {
        if (image == null)
        {
            return;
        }

        image.sprite.DestroyWithTexture();
        image.sprite = null;
    }
}
