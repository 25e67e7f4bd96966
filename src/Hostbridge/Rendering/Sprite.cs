namespace Hostbridge;

/// <summary>A region of a texture drawn as a picture, with a pivot, a pixel density and nine-slice borders.</summary>
public sealed class Sprite : EngineObject
{
    private int _clearOfRevision = -1;
    private bool _centreIsClear;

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

    /// <summary>A picture whose meaning has a direction (a check mark): drawn the right way round under a mirrored parent.</summary>
    public bool keepsDirection { get; set; }

    /// <summary>
    /// True when the nine-slice centre, with the one pixel around it that filtering reads, is fully
    /// transparent (a frame or a ring), so drawing it would fill pixels without changing any. Worked out
    /// once per change of the texture.
    /// </summary>
    internal bool CentreIsClear
    {
        get
        {
            if (_clearOfRevision != texture.Revision)
            {
                _clearOfRevision = texture.Revision;
                _centreIsClear = ScanCentre();
            }

            return _centreIsClear;
        }
    }

    private bool ScanCentre()
    {
        int x0 = Math.Max((int)rect.x, (int)(rect.x + border.x) - 1), x1 = Math.Min((int)rect.xMax, (int)MathF.Ceiling(rect.xMax - border.z) + 1);
        int y0 = Math.Max((int)rect.y, (int)(rect.y + border.y) - 1), y1 = Math.Min((int)rect.yMax, (int)MathF.Ceiling(rect.yMax - border.w) + 1);
        if (border == default || x1 <= x0 || y1 <= y0)
        {
            return false;
        }

        ReadOnlySpan<byte> pixels = texture.RawPixels;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (pixels[(y * texture.width + x) * 4 + 3] != 0)
                {
                    return false;
                }
            }
        }

        return true;
    }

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
