namespace Hostbridge.UI;

/// <summary>Sets its canvas's scale factor from the screen size each frame.</summary>
public sealed class CanvasScaler : UIElement
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
    }

    public enum ScaleMatchMode
    {
        /// <summary>Blends the width and height ratios (in log space) by <see cref="matchWidthOrHeight"/>.</summary>
        MatchWidthOrHeight = 0,

        /// <summary>The smaller ratio: the whole reference area stays on screen.</summary>
        Expand = 1,

        /// <summary>The larger ratio: the reference area covers the screen.</summary>
        Shrink = 2,
    }

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 referenceResolution { get; set; } = new(800f, 600f);

    public ScaleMatchMode screenMatchMode { get; set; }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>The scale used in constant pixel size mode.</summary>
    public float scaleFactor { get; set; } = 1f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The scale factor this scaler gives for a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize)
        {
            return scaleFactor;
        }

        Vector2 reference = referenceResolution;
        if (reference.x <= 0f || reference.y <= 0f || screenWidth <= 0f || screenHeight <= 0f)
        {
            return 1f;
        }

        float byWidth = screenWidth / reference.x;
        float byHeight = screenHeight / reference.y;
        return screenMatchMode switch
        {
            ScaleMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScaleMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(2f, MathUtil.LerpUnclamped(MathF.Log2(byWidth), MathF.Log2(byHeight), MathUtil.Clamp01(matchWidthOrHeight))),
        };
    }
}
