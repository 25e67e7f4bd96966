using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>Values of the board's move onto the win screen, shared by the win screen and the game screens' win moves.</summary>
internal static class UIConstants
{
    /// <summary>The ease of the win moves.</summary>
    public static readonly AnimationCurve WinAnimationCurve = AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1f);

    public const float WinAnimationDuration = 0.6f;
    public const float ShadowOffsetOnWinScreen = -72f;
    public const float BoardOffsetPhone = 10f;
    public const float BoardOffsetTablet = 10f;
    public const float FrameOffsetPhone = 16f;
    public const float FrameOffsetTablet = 16f;
}
