/*
 * Places pages in a row inside one content root and shows page i by moving that root to x = -width
 * * i. Show sets the pages and jumps to one without animation; after Subscribe, the drag
 * listener's events drive the turns. A drag start stops a running tween, and the drag end picks
 * the next, previous or current page. Every animated move goes through MoveToPage, which kills the
 * old tween first so that two never pull at the root together.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>
/// The tabs side by side: a sideways swipe of at least the threshold turns one page and a shorter one
/// snaps back; pages move in real time, whatever the game's time scale.
/// </summary>
public sealed class PagesViewer : SceneBehaviour
{
    [StoredField]
    public RectTransform? _contentRoot;

    [StoredField]
    public AwardsDragListener? _dragListener;

    [StoredField]
    public float _trashHold = 5f;

    [StoredField]
    public float _animationDuration = 0.33f;

    [StoredField]
    public Ease _animationEase = Ease.OutQuad;

    private readonly List<RectTransform> _activePages = [];
    private int _pagesCount;
    private int _currentIndex;
    private float _pageWidth;
    /// <summary>
    /// Set when the current drag cut a running page move short, which leaves the root between two
    /// pages.
    /// </summary>
    private bool _isAborted;
    private Tween? _animation;
    private Vector2 _startPosition;

    public event Action<int>? PageChanged;

    public int CurrentIndex => _currentIndex;

    public void Show(IReadOnlyList<RectTransform> pages, float pageWidth, int currentIndex)
    {
        _pageWidth = pageWidth;
        _pagesCount = pages.Count;
        _currentIndex = currentIndex;
        _activePages.Clear();
        _activePages.AddRange(pages);
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].sizeDelta = new Vector2(pageWidth, pages[i].sizeDelta.y);
            pages[i].anchoredPosition = new Vector2(pageWidth * i, pages[i].anchoredPosition.y);
        }

        _contentRoot!.sizeDelta = new Vector2(pageWidth * pages.Count, _contentRoot.sizeDelta.y);
        // A tween still running would pull the root away from the position set next.
        Kill();
        _contentRoot.anchoredPosition = new Vector2(-pageWidth * currentIndex, 0f);
    }

    /// <summary>
    /// Pair each call with Unsubscribe: a second subscription would run the handlers twice, and one
    /// swipe could turn two pages.
    /// </summary>
    public void Subscribe()
    {
        _dragListener!.DragStarted += OnDragStarted;
        _dragListener.DragEnded += OnDragEnded;
    }

    public void Unsubscribe()
    {
        _dragListener!.DragStarted -= OnDragStarted;
        _dragListener.DragEnded -= OnDragEnded;
    }

    public void MoveToNextPage(bool silent)
    {
        if (_currentIndex < _pagesCount - 1)
        {
            _currentIndex++;
            if (!silent)
            {
                // Listeners hear of the new index before the tween starts, so CurrentIndex is
                // already updated while the root still shows the old page.
                PageChanged?.Invoke(_currentIndex);
            }

            MoveToPage(_currentIndex);
        }
        else if (_isAborted)
        {
            ReturnToCurrentPage();
        }
    }

    public void MoveToPreviousPage(bool silent)
    {
        if (_currentIndex > 0)
        {
            _currentIndex--;
            if (!silent)
            {
                PageChanged?.Invoke(_currentIndex);
            }

            MoveToPage(_currentIndex);
        }
        else if (_isAborted)
        {
            ReturnToCurrentPage();
        }
    }

    public void ReturnToCurrentPage() => MoveToPage(_currentIndex);

    protected override void OnDestroy() => Kill();

    private void MoveToPage(int index)
    {
        Kill();
        _animation = _contentRoot!.MoveAnchoredXTo(-_pageWidth * index, _animationDuration).WithEase(_animationEase).WithUnscaledTime(true);
    }

    private void OnDragStarted(Vector2 delta)
    {
        if (_animation is not null)
        {
            // The field keeps a tween after it has ended, so being non-null does not prove that
            // the root was moving.
            _isAborted = _animation.IsPlaying();
            Kill();
        }
        else
        {
            _isAborted = false;
        }

        _startPosition = _contentRoot!.anchoredPosition;
    }

    private void OnDragEnded(Vector2 delta)
    {
        if (!_dragListener!.IsHorizontal || MathF.Abs(delta.x) < _trashHold)
        {
            ReturnToCurrentPage();
        }
        else if (delta.x > 0f)
        {
            MoveToPreviousPage(false);
        }
        else if (delta.x < 0f)
        {
            MoveToNextPage(false);
        }
        else if (_isAborted)
        {
            ReturnToCurrentPage();
        }
    }

    private void Kill()
    {
        _animation?.Kill();
        _animation = null;
    }
}
