/*
 * Keeps one part per value, matched by index, and passes each its height while the bar as a whole
 * fades through its canvas group. Init has to come before SetValues so that the parts get their
 * colours. Parts are added when values outgrow them and are never removed, only set to zero.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>One column's bar: a part per offered difficulty, later parts drawn behind earlier ones.</summary>
internal sealed class StatsGraphicItem : SceneBehaviour
{
    public RectTransform? _parentForParts;
    public ViewTemplate? _partTemplate;
    public CanvasGroup? _canvasGroup;

    private readonly List<StatsGraphicItemPart> _parts = new();
    private List<Color> _colors = new();
    private Tween? _tween;

    public IReadOnlyList<StatsGraphicItemPart> Parts => _parts;

    public void Init(List<Color> colors, bool isStandard)
    {
        _colors = colors;
        CreateIfNeed(colors.Count, isStandard);
    }

    public void CreateIfNeed(int count, bool isStandard)
    {
        while (_parts.Count < count && _partTemplate is not null)
        {
            StatsGraphicItemPart part = _partTemplate.Instantiate(_parentForParts).Get<StatsGraphicItemPart>()!;
            // The first sibling is drawn first, so this part lies behind the earlier ones: with
            // running sums of 0.3 and 0.7, the second part shows only above 0.3.
            part.transform.SetAsFirstSibling();
            part.Init(_parts.Count < _colors.Count ? _colors[_parts.Count] : StatsKitColors.Main, isStandard);
            _parts.Add(part);
        }
    }

    public void SetValues(List<float> values, bool isAnimated, bool isRebuild, bool isStandard)
    {
        CreateIfNeed(values.Count, isStandard);
        for (int i = 0; i < values.Count && i < _parts.Count; i++)
        {
            _parts[i].SetValue(values[i], isAnimated, isStandard);
        }

        SetInactive(values.Count, isAnimated);
        if (_canvasGroup is null)
        {
            return;
        }

        // A fade still running would go on writing alpha over the value set below.
        _tween?.Kill(false);
        _tween = null;
        if (isRebuild)
        {
            _canvasGroup.alpha = 0f;
            _tween = Fade(1f);
        }
        else
        {
            _canvasGroup.alpha = 1f;
        }
    }

    public void SetInactive(int from, bool isAnimated)
    {
        for (int i = from; i < _parts.Count; i++)
        {
            _parts[i].SetValue(0f, isAnimated);
        }
    }

    /// <summary>
    /// Shrinks the parts and fades the bar together; the object stays until its owner destroys it.
    /// </summary>
    public void HideAnimation()
    {
        foreach (StatsGraphicItemPart part in _parts)
        {
            part.HideAnimation();
        }

        _tween?.Kill(false);
        _tween = _canvasGroup is null ? null : Fade(0f);
    }

    protected override void OnDestroy() => _tween?.Kill(false);

    private Tween Fade(float alpha) =>
        _canvasGroup!.FadeTo(alpha, StatsConstants.ChartFadeTime).WithEase(Ease.InOutCubic).WithUnscaledTime(true).OnComplete(() => _tween = null);
}
