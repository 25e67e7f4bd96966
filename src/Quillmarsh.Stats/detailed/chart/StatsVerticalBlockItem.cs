/*
 * Fills one label block and brings it into view, by a fade or at once. SetData is called once the
 * block exists and ends in AnimatedShow or ForceShow; AnimatedHide later fades it out but leaves
 * the object to its owner. All fades share _tween, so a new one replaces the last.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>One label block under the chart, as wide as the columns it spans, with its dividing line.</summary>
internal sealed class StatsVerticalBlockItem : SceneBehaviour
{
    public Image? _leftLine;
    public Image? _rightLine;
    public GlyphmeshText? _text;
    public LayoutElement? _element;
    public CanvasGroup? _canvasGroup;

    private Tween? _tween;

    public void SetData(bool hasLeft, bool hasRight, int length, string text, TextAlignment alignment, bool isAnimated)
    {
        if (_canvasGroup is not null)
        {
            // Starts invisible so that AnimatedShow has something to fade from; ForceShow sets it
            // straight back to 1.
            _canvasGroup.alpha = 0f;
        }

        _leftLine?.sceneObject.SetActive(hasLeft);
        _rightLine?.sceneObject.SetActive(hasRight);
        if (_element is not null)
        {
            // Flexible width is a weight: blocks of 7 and 3 columns share the spare width 70 to
            // 30.
            _element.flexibleWidth = length;
        }

        if (_text is not null)
        {
            _text.sceneObject.SetActive(!string.IsNullOrEmpty(text));
            _text.text = text;
            _text.alignment = alignment;
        }

        if (isAnimated)
        {
            AnimatedShow();
        }
        else
        {
            ForceShow();
        }
    }

    public void AnimatedShow() => FadeTo(1f);

    public void ForceShow()
    {
        _tween?.Kill(false);
        _tween = null;
        if (_canvasGroup is not null)
        {
            _canvasGroup.alpha = 1f;
        }
    }

    public void AnimatedHide() => FadeTo(0f);

    protected override void OnDestroy() => _tween?.Kill(false);

    private void FadeTo(float alpha)
    {
        _tween?.Kill(false);
        _tween = _canvasGroup?.FadeTo(alpha, StatsConstants.ChartFadeTime).WithEase(Ease.InOutCubic).WithUnscaledTime(true).OnComplete(() => _tween = null);
    }
}
