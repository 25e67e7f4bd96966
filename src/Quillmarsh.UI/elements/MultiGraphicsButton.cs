using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui.Utils;

namespace Talvonar.Ui;

/// <summary>
/// A button target that tints several graphics at once; the flipped ones show where the others fade
/// (a target opacity of 0 shows them, one of 1 hides them).
/// </summary>
internal sealed class MultiGraphicsButton : EmptyGraphic
{
    public Graphic?[] Graphics { get; set; } = [];

    public Graphic?[] FlippedAlphaGraphics { get; set; } = [];

    public override void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        base.CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha);
        foreach (Graphic? graphic in Graphics)
        {
            graphic?.CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha);
        }

        Color flipped = new(targetColor.r, targetColor.g, targetColor.b, FlipAlpha(targetColor.a));
        foreach (Graphic? graphic in FlippedAlphaGraphics)
        {
            graphic?.CrossFadeColor(flipped, duration, ignoreTimeScale, useAlpha);
        }
    }

    public static float FlipAlpha(float alpha) => alpha == 0f ? 1f : Math.Abs(alpha - 1f) <= 0.01f ? 0f : alpha;
}
