namespace Quillmarsh;

/// <summary>Shared values of the board's move onto the win screen.</summary>
public static class UIConstants
{
    /// <summary>Control points of the win move's ease (a cubic Bézier from (0, 0) to (1, 1)).</summary>
    public static readonly (float X1, float Y1, float X2, float Y2) WinAnimationCurvePoints = (0.64f, 0.04f, 0.35f, 1f);

    public const float WinAnimationDuration = 0.6f;
    public const float ShadowOffsetOnWinScreen = -72f;
    public const float BoardOffsetPhone = 10f;
    public const float BoardOffsetTablet = 10f;
    public const float FrameOffsetPhone = 16f;
    public const float FrameOffsetTablet = 16f;
}
