/*
 * Builds the tutorial's pages, lays them in one row and turns them by button, back key or drag.
 * The input handlers pass each turn to SlidePager, which holds the current index and calls back
 * through ISlideStrip; that side reports the turn and moves the row, the dots and the caption.
 * OnInit fetches the manager, the pages and the width that Open and ShowLogic read, so it has to
 * run before them. AfterHide destroys the pages, and ShowLogic makes a new set for the next
 * showing.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>
/// The statistics tutorial: the settings' pages side by side in a row that swipes, page dots, and one button
/// that reads "next" on every page but the last, where it reads "OK" and closes the popup. The pages are made
/// for each showing and destroyed after it; every page turn reports the page left and the page shown.
/// </summary>
internal sealed class StatsTutorialPopupVc : AbstractWindowViewController, IOpen<StatsTutorialPopupSettings>, ISlideStrip
{
    public const string Id = "stats_tutorial";
    public const float MoveDuration = 0.33f;

    public Canvas? _windowCanvas;
    public Button? _activeButton;
    public SceneObject? _activeButtonNextText;
    public SceneObject? _activeButtonOkText;
    public RectTransform? _slidesParent;
    public DragListener? _dragListener;
    public Transform? _pageActiveDot;
    public List<SceneObject> _notActiveDots = [];
    public bool _makeDynamicUI;
    public RectTransform? _contentRT;
    public float _contentIndentMin = 24f;
    public float _contentSizeMax = 327f;

    /// <summary>
    /// Keyed by page id, so that MakePages can skip a repeated id and AfterHide knows what to
    /// destroy.
    /// </summary>
    private readonly Dictionary<int, RectTransform> _activePages = [];
    private readonly SlidePager _pager;
    private StatsManager? _statsManager;
    private StatsTutorialPages? _pages;
    private StatsTutorialPopupSettings? _settings;
    private RectTransform[] _slides = [];
    /// <summary>
    /// Stays 0 until MakeDynamicUI finds a width; at 0 the pages keep the width they were made
    /// with.
    /// </summary>
    private float _slideWidth;
    private Tween? _scrollAnimation;

    public StatsTutorialPopupVc() => _pager = new SlidePager(this);

    public override string ScreenId => Id;

    public int CurrentSlideIndex => _pager.CurrentSlideIndex;

    public IReadOnlyList<RectTransform> Slides => _slides;

    public float SlideWidth => _slideWidth;

    private StatsTutorialPlacement Placement => _settings?.Placement ?? StatsTutorialPlacement.first_show;

    bool ISlideStrip.IsMoving => _scrollAnimation is { } move && move.IsPlaying();

    float ISlideStrip.StripX => _slidesParent?.anchoredPosition.x ?? 0f;

    /// <summary>
    /// Page 1 is reported here because the strip reports only turns, and the first page appears
    /// without one. Without a manager the count and the report are skipped.
    /// </summary>
    public void Open(StatsTutorialPopupSettings value)
    {
        _settings = value;
        _statsManager?.IncreaseTutorialAmount();
        _statsManager?.AnalyticsTutorialShown(value.Placement, 1);
        if (_windowCanvas is not null)
        {
            _windowCanvas.sortingOrder = value.StatsUiSettings.TutorialSortingOrder;
        }
    }

    /// <summary>
    /// On the last page the slide count doubles as that page's number: with 4 pages it reports the
    /// action on page 4, then the finish, and closes.
    /// </summary>
    public void OnActiveButtonPressed()
    {
        if (!_pager.IsLastSlide)
        {
            _pager.MoveToNextSlide();
            return;
        }

        _statsManager?.AnalyticsTutorialAction(Placement, _pager.SlidesCount);
        _statsManager?.AnalyticsTutorialFinish(Placement);
        StatsManager.RequestSound();
        Close();
    }

    /// <summary>
    /// Steps back through the pages and closes only from the first one, without the finish report
    /// that the last page's button sends.
    /// </summary>
    public void OnBackButtonPressed()
    {
        if (_pager.CurrentSlideIndex > 0)
        {
            _pager.MoveToPreviousSlide();
            return;
        }

        Close();
    }

    public void OnDragStarted() => _pager.OnDragStarted();

    public void OnDragEnded() => _pager.OnDragEnded();

    public void MoveToNextSlide() => _pager.MoveToNextSlide();

    public void MoveToPreviousSlide() => _pager.MoveToPreviousSlide();

    public void ReturnToCurrentSlide() => _pager.ReturnToCurrentSlide();

    /// <summary>Dots, caption and the row's move to page <paramref name="index"/>, in real time.</summary>
    public void MoveContentToSlideIndex(int index)
    {
        _pageActiveDot?.SetSiblingIndex(index);
        ShowCaption(index);
        StopMove();
        if (_slidesParent is not { } row)
        {
            return;
        }

        // The running move is already stopped, so a turn made in mid-move starts from where the
        // row stands instead of jumping.
        Vector2 start = row.anchoredPosition;
        var end = new Vector2(SlidePager.PageX([.. _slides.Select(s => s.rect.width)], index), 0f);
        _scrollAnimation = Tweening.Float(0f, 1f, MoveDuration, v => row.anchoredPosition = Vector2.Lerp(start, end, MathUtil.Clamp01(v)))
            .WithEase(Ease.OutQuad).WithUnscaledTime(true).OnComplete(() => _scrollAnimation = null);
    }

    /// <summary>
    /// Keeps the width for MakePages, which sizes the pages made later. When no width is found, the
    /// content stays as it is.
    /// </summary>
    public void MakeDynamicUI()
    {
        if (StatsPopupWidth.For(_manager, _contentSizeMax, _contentIndentMin) is not { } width)
        {
            return;
        }

        _slideWidth = width;
        _contentRT?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
    }

    void ISlideStrip.StopMove() => StopMove();

    // A page turn reports the page left and the page shown; a return to the current page reports nothing.
    void ISlideStrip.MoveContentToSlideIndex(int target, int from)
    {
        // Indexes count from 0 and reports from 1: a turn from index 0 to 1 reports the action on
        // page 1, then page 2 as shown.
        if (target != from)
        {
            _statsManager?.AnalyticsTutorialAction(Placement, from + 1);
            _statsManager?.AnalyticsTutorialShown(Placement, target + 1);
        }

        MoveContentToSlideIndex(target);
    }

    void ISlideStrip.RequestButtonSound() => StatsManager.RequestSound();

    void ISlideStrip.ClosePopUp() => Close();

    protected override void OnInit()
    {
        _statsManager = StatsManagerContext.Manager;
        _pages = _statsManager?.GetStatsTutorialPages();
        if (_makeDynamicUI)
        {
            MakeDynamicUI();
        }
    }

    protected override void ShowLogic(Action? onComplete)
    {
        // The pages come first because the Arabic fix, the dots, the pager's count and the caption
        // all depend on _slides.
        MakePages();
        if (_localization?.IsArabic() == true)
        {
            FixArabicLines();
        }

        ShowDots();
        _pager.Reset(_slides.Length);
        _pageActiveDot?.SetSiblingIndex(0);
        ShowCaption(0);
        if (_slidesParent is not null)
        {
            _slidesParent.anchoredPosition = Vector2.zero;
        }

        base.ShowLogic(onComplete);
    }

    protected override void OnSubscribe()
    {
        _activeButton?.onClick.AddListener(OnActiveButtonPressed);
        if (_dragListener is not null)
        {
            _dragListener.DragStarted += OnDragStarted;
            _dragListener.DragEnded += OnDragEnded;
        }

        if (_manager is not null)
        {
            _manager.OnEscape = OnBackButtonPressed;
        }
    }

    protected override void OnUnsubscribe()
    {
        _activeButton?.onClick.RemoveListener(OnActiveButtonPressed);
        if (_dragListener is not null)
        {
            _dragListener.DragStarted -= OnDragStarted;
            _dragListener.DragEnded -= OnDragEnded;
        }

        // Clears the handler only while it is still this popup's, so one set by another window
        // stays. Delegates compare by target and method, so the method name matches what
        // OnSubscribe stored.
        if (_manager is not null && _manager.OnEscape == OnBackButtonPressed)
        {
            _manager.OnEscape = null;
        }
    }

    protected override void AfterHide()
    {
        StopMove();
        foreach (RectTransform page in _activePages.Values)
        {
            // The page leaves the row before it is destroyed, so the row is empty whenever the
            // destruction takes effect.
            page.SetParent(null, false);
            Destroy(page.sceneObject);
        }

        _activePages.Clear();
        _slides = [];
    }

    /// <summary>
    /// Stops the move so that its callback does not go on writing to the row of a destroyed popup.
    /// </summary>
    protected override void OnDestroy()
    {
        StopMove();
        base.OnDestroy();
    }

    private void Close() => _manager?.Back();

    private void MakePages()
    {
        var made = new List<RectTransform>();
        foreach (TutorialPage entry in _pages?.Pages ?? [])
        {
            // Entries without a page, or with an id already made, are passed over, so _slides can
            // be shorter than the settings' list.
            if (entry.Page is null || _activePages.ContainsKey(entry.Id))
            {
                continue;
            }

            var page = (RectTransform)entry.Page.Instantiate(_slidesParent).transform;
            if (_slideWidth != 0f)
            {
                page.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, _slideWidth);
            }

            _activePages[entry.Id] = page;
            made.Add(page);
        }

        _slides = [.. made];
    }

    // Shaped right-to-left text wraps with its lines in reverse order; the pages' wrapped texts are put right.
    private void FixArabicLines()
    {
        foreach (RectTransform page in _slides)
        {
            foreach (GlyphmeshText text in page.GetAllInChildren<GlyphmeshText>().Where(t => t.enableWordWrapping))
            {
                text.FixArabicLines(true);
            }
        }
    }

    private void ShowDots()
    {
        int count = _slides.Length;
        _pageActiveDot?.parent?.sceneObject.SetActive(count > 1);
        // The active dot stands for one page, so count - 1 plain dots are needed: 5 pages with 2
        // plain dots add 2 copies of the first.
        for (int i = 0; i < count - 1; i++)
        {
            if (i >= _notActiveDots.Count)
            {
                // With no plain dot to copy from, the loop has nothing more to show.
                if (_notActiveDots.Count == 0)
                {
                    break;
                }

                _notActiveDots.Add(Copy(_notActiveDots[0], _notActiveDots[0].transform.parent));
            }

            _notActiveDots[i].SetActive(true);
        }

        // Dots beyond the need are hidden and kept for a later showing. Max holds the start at 0
        // when no page was made.
        for (int i = Math.Max(0, count - 1); i < _notActiveDots.Count; i++)
        {
            _notActiveDots[i].SetActive(false);
        }
    }

    private void ShowCaption(int index)
    {
        // A single page is also the last one, so it shows "OK" from the start; so does an empty
        // row.
        bool ok = index + 1 >= _slides.Length;
        _activeButtonNextText?.SetActive(!ok);
        _activeButtonOkText?.SetActive(ok);
    }

    private void StopMove()
    {
        // Dropping the reference along with the tween makes IsMoving read false at once.
        _scrollAnimation?.Kill();
        _scrollAnimation = null;
    }
}
