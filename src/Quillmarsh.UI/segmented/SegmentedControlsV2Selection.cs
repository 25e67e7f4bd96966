/*
 * Sizes the highlight and moves it between segments. Setup, Layout and PlaceAtCurrent belong in
 * that order, since the count gives the width and the width gives the position. Select then slides
 * or jumps to another index, stopping the former slide first so that at most one tween runs.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The highlight of a second-version control: one segment wide, sliding to the selected one.</summary>
internal sealed class SegmentedControlsV2Selection
{
    private readonly RectTransform? _selection;
    private readonly RectTransform? _parent;
    private readonly float _animationDuration;
    private readonly Ease _animationEase;
    private int _current;
    private int _count;
    private float _width;
    private Tween? _tween;

    public SegmentedControlsV2Selection(RectTransform? selection, float animationDuration, Ease animationEase)
    {
        _selection = selection;
        _parent = selection?.parent as RectTransform;
        _animationDuration = animationDuration;
        _animationEase = animationEase;
    }

    public void Setup(int current, int count)
    {
        _current = current;
        _count = count;
    }

    public void Layout()
    {
        if (_selection is null || _parent is null || _count <= 0)
        {
            return;
        }

        // With a parent 960 wide and four segments the width is 240, so index 2 sits at x = 480.
        _width = _parent.rect.width / _count;
        _selection.sizeDelta = new Vector2(_width, 0f);
    }

    public void PlaceAtCurrent()
    {
        // A slide still running would override the position set here.
        Stop();
        if (_selection is not null)
        {
            _selection.anchoredPosition = new Vector2(_width * _current, _selection.anchoredPosition.y);
        }
    }

    public void Select(int index, bool animated)
    {
        if (index == _current)
        {
            return;
        }

        // Stored before the move because PlaceAtCurrent reads it, and stored even when there is no
        // highlight to move.
        _current = index;
        Stop();
        if (_selection is null)
        {
            return;
        }

        if (animated)
        {
            _tween = _selection.MoveAnchoredXTo(_width * index, _animationDuration).WithEase(_animationEase);
        }
        else
        {
            PlaceAtCurrent();
        }
    }

    public void Stop()
    {
        _tween?.Kill();
        _tween = null;
    }
}
