using Hostbridge;
using Hostbridge.Imaging;
using Puzzles;

namespace Talvonar.Awards.Extensions;

/// <summary>Pictures from image bytes, offered to the game for award art it holds as bytes.</summary>
internal static class AwardsPictureExtensions
{
    /// <summary>The decoded image (PNG, JPEG and the other formats the engine reads) as an applied texture.</summary>
    public static Texture2D ToTexture(this byte[] bytes)
    {
        var texture = new Texture2D(1, 1);
        texture.LoadImage(bytes);
        texture.Apply();
        return texture;
    }

    /// <summary>A PVR version 3 file as a texture with the given sampling; none for anything unreadable.</summary>
    public static Texture2D? ToTexturePvr(this byte[] bytes, TextureSampling filterMode)
    {
        try
        {
            Texture2D texture = new PVRImage(bytes).LoadIntoTextureUsingIntPtr();
            texture.Sampling = filterMode;
            texture.Apply();
            return texture;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>A picture over the whole texture, pivot at its centre.</summary>
    public static Sprite? ToSprite(this byte[] bytes, bool isPvr, float pixelsPerUnit)
    {
        Texture2D? texture = isPvr ? bytes.ToTexturePvr(TextureSampling.Bilinear) : bytes.ToTexture();
        return texture is null ? null : Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }
}
