using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

internal static class UIConstants
{
    // The ease of every win animation.
    public static readonly AnimationCurve WinAnimationCurve = AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1f);
}
