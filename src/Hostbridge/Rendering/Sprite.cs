namespace Hostbridge;

/// <summary>A region of a texture drawn as a picture, with a pivot, a pixel density and nine-slice borders.</summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    public Texture2D texture { get; }

    /// <summary>The region in texture pixels, origin at the bottom left.</summary>
    public Rect rect { get; }

    public Rect textureRect => rect;

    /// <summary>Pivot in pixels from the region's lower-left corner.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>The region in normalised texture coordinates.</summary>
    internal Rect Uv => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    /// <param name="pivot">Normalised pivot (0.5, 0.5 is the centre).</param>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0f || rect.height <= 0f || rect.x < 0f || rect.y < 0f || rect.xMax > texture.width || rect.yMax > texture.height)
        {
            throw new ArgumentException("The sprite's rectangle must lie inside its texture.", nameof(rect));
        }

        return new Sprite(texture, rect, Vector2.Scale(pivot, rect.size), pixelsPerUnit > 0f ? pixelsPerUnit : 100f, border);
    }
}
