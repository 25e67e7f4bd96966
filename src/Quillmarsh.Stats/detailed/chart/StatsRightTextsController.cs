/*
 * Shows three scale texts and fits the column's minimum width to the widest. SetTexts is the way
 * in: it measures first, drops any change still running, then either applies everything at once or
 * plays a sequence that swaps the texts while they are dim. A missing canvas group or layout
 * element also leads to the instant way.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>The scale texts beside the chart: top, middle and bottom; the column widens or narrows to the longest.</summary>
internal sealed class StatsRightTextsController : SceneBehaviour
{
    public const float FadedAlpha = 0.2f;

    public GlyphmeshText? _scoreTextTop;
    public GlyphmeshText? _scoreTextMiddle;
    public GlyphmeshText? _scoreTextBottom;
    public CanvasGroup? _canvasGroup;
    public LayoutElement? _layoutElement;

    private Sequence? _sequence;

    public void SetTexts(string? top, string? middle, string? bottom, StatsChartsBuildFlags flags)
    {
        float width = Width(top, middle, bottom);
        _sequence?.Kill(false);
        _sequence = null;
        if (!flags.IsAnimated() || _canvasGroup is null || _layoutElement is null)
        {
            if (_canvasGroup is not null)
            {
                _canvasGroup.alpha = 1f;
            }

            if (_layoutElement is not null)
            {
                _layoutElement.minWidth = width;
            }

            Apply(top, middle, bottom);
            return;
        }

        float half = StatsConstants.ChartFadeTime / 2f;
        LayoutElement element = _layoutElement;
        // The width changes over the whole fade time. In the first half the texts dim to 0.2, at
        // which point Apply swaps them, and the second half brings them back to full.
        _sequence = Tweening.Sequence()
            .Append(Tweening.To(() => element.minWidth, w => element.minWidth = w, width, StatsConstants.ChartFadeTime))
            .Join(_canvasGroup.FadeTo(FadedAlpha, half).OnComplete(() => Apply(top, middle, bottom)))
            .Insert(half, _canvasGroup.FadeTo(1f, half))
            .WithEase(Ease.InOutCubic)
            .WithUnscaledTime(true)
            .OnComplete(() => _sequence = null);
    }

    protected override void OnDestroy() => _sequence?.Kill(false);

    /// <summary>
    /// Measures every text with the top field, so the result fits the other two only if they share
    /// its font settings; without that field the width is 0.
    /// </summary>
    private float Width(params string?[] texts) =>
        _scoreTextTop is null ? 0f : texts.Max(t => _scoreTextTop.GetPreferredValues(t ?? "").x);

    private void Apply(string? top, string? middle, string? bottom)
    {
        Set(_scoreTextTop, top);
        Set(_scoreTextMiddle, middle);
        Set(_scoreTextBottom, bottom);
    }

    private static void Set(GlyphmeshText? field, string? text)
    {
        if (field is not null)
        {
            field.text = text ?? "";
        }
    }
}
