/*
 * Turns horizontal drags into page changes by comparing the content's position at the start and
 * end of a drag. OnBeginDrag stops a running slide and notes the position; OnEndDrag picks the
 * direction, and the move methods step the index, start the slide and raise OnPageSwiped.
 * ChangePage sets the page from code without raising the event.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments.Scroll;

/// <summary>
/// Snaps a horizontal scroll view page by page: any sideways movement of a drag turns to the page in that
/// direction when there is one. Sits beside the scroll view and hears its drags.
/// </summary>
public class ScrollSnap : UIElement, IBeginDragHandler, IEndDragHandler
{
    private const float SnapTime = 0.33f;

    public ScrollRect? _scroll;
    public RectTransform? _scrollRt;
    /// <summary>
    /// Set when the drag interrupted a slide: the content may then rest between pages and must be
    /// sent to one even if no page turns.
    /// </summary>
    private bool _isAborted;
    private int _slidesCount;
    private int _currentSlideIndex;
    private Tween? _scrollAnimation;
    private Vector2 _slideContentStartPosition;

    internal PageSnapChange OnPageSwiped { get; } = new();

    /// <summary>
    /// Also the distance between pages: page k puts the content at -Width * k, so at width 400 page
    /// 2 lies at -800.
    /// </summary>
    public float Width => _scrollRt != null ? _scrollRt.rect.width : 0f;

    public void Configure(int leaderboardsCount) => _slidesCount = leaderboardsCount;

    public virtual void OnBeginDrag(PointerEvent eventData)
    {
        // Read before the kill, after which there is no running slide left to detect.
        _isAborted = _scrollAnimation is not null && _scrollAnimation.IsPlaying();
        UiTweenUtils.SafeKill(_scrollAnimation);
        _scrollAnimation = null;
        _slideContentStartPosition = Content?.anchoredPosition ?? Vector2.zero;
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        // Content moved right uncovers the page on its left: from -400 to -370 gives 30, which
        // turns to the previous page.
        float dx = (Content?.anchoredPosition.x ?? 0f) - _slideContentStartPosition.x;
        if (dx > 0f)
        {
            MoveToPreviousPage();
        }
        else if (dx < 0f)
        {
            MoveToNextPage();
        }
        else if (_isAborted)
        {
            MoveContentToSlideIndex(_currentSlideIndex);
        }

        _slideContentStartPosition = Vector2.zero;
    }

    /// <summary>
    /// The page is used as given, so the caller keeps it from 0 to the page count minus one.
    /// </summary>
    public void ChangePage(int page, bool animated)
    {
        _currentSlideIndex = page;
        if (animated)
        {
            MoveContentToSlideIndex(page);
            return;
        }

        UiTweenUtils.SafeKill(_scrollAnimation);
        _scrollAnimation = null;
        // Leftover inertia would otherwise carry the content off the page just set.
        _scroll?.StopMovement();
        if (Content is { } content)
        {
            content.anchoredPosition = new Vector2(-Width * page, 0f);
        }
    }

    public void OnOrientationChanged()
    {
        if (_scroll == null)
        {
            return;
        }

        _scroll.enabled = false;
        // The same page is placed again because its offset depends on Width, which can change with
        // the orientation.
        ChangePage(_currentSlideIndex, false);
        _scroll.enabled = true;
    }

    private RectTransform? Content => _scroll?.content;

    private void MoveToPreviousPage()
    {
        if (_currentSlideIndex > 0)
        {
            _currentSlideIndex--;
            MoveContentToSlideIndex(_currentSlideIndex);
            OnPageSwiped.Invoke(_currentSlideIndex);
        }
        else if (_isAborted)
        {
            // There is no earlier page, but an interrupted slide still has to finish at the first
            // one.
            MoveContentToSlideIndex(0);
        }
    }

    private void MoveToNextPage()
    {
        // Below the count rather than short of it: a scroller never configured has no next page.
        if (_currentSlideIndex + 1 < _slidesCount)
        {
            _currentSlideIndex++;
            MoveContentToSlideIndex(_currentSlideIndex);
            OnPageSwiped.Invoke(_currentSlideIndex);
        }
        else if (_isAborted)
        {
            MoveContentToSlideIndex(_currentSlideIndex);
        }
    }

    private void MoveContentToSlideIndex(int index)
    {
        if (Content is not { } content)
        {
            return;
        }

        _scroll!.StopMovement();
        // The slide starts wherever the drag left the content, and the tween only drives a
        // fraction from 0 to 1: from -430 to -800, a value of 0.5 gives -615.
        Vector2 start = content.anchoredPosition;
        var end = new Vector2(-Width * index, 0f);
        // Only one slide may move the content at a time; two would overwrite each other's
        // position.
        UiTweenUtils.SafeKill(_scrollAnimation);
        float value = 0f;
        _scrollAnimation = Tweening.To(() => value, v =>
            {
                value = v;
                content.anchoredPosition = start + (end - start) * MathUtil.Clamp01(v);
            }, 1f, SnapTime)
            .WithEase(Ease.OutQuad)
            .OnComplete(() => _scrollAnimation = null);
    }
}
