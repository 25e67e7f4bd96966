/*
 * Runs a popup of slides laid side by side in one row and moves between them by shifting that row.
 * Open only stores the settings; ShowLogic then builds the slides, dots and starting position, and
 * fits the widths at the end of the frame. The button, the back key and drags all change
 * _currentSlideIndex through MoveBy, and MoveContentToSlideIndex brings the row, the active dot
 * and the button label in line with it. _activePages keeps the views by page id between shows,
 * while _slides holds them in the order of the current page list.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>
/// A popup of swipeable slides that explains the daily challenge: page dots, one button that reads
/// "continue" and on the last slide "OK", which closes it. Any drag turns the page, however small.
/// </summary>
public sealed class DailyChallengeTutorialWindow : AbstractWindowViewController, IOpen<DailyChallengeTutorialSettings>
{
    public const string Id = "dc_tutorial";
    public const string NextTutorialPageLocalizationKey = "dc_tutorial_continue";
    public const string LastTutorialPageLocalizationKey = "dc_tutorial_ok";
    public const float HeaderLeftRightOffset = 24f;
    private const float MoveDuration = 0.33f;

    private readonly Dictionary<int, RectTransform> _activePages = new();
    private DailyChallengeSoundController? _soundController;
    private int _currentSlideIndex;
    /// <summary>
    /// Remembers that the latest drag interrupted a running slide move, so the row may rest between
    /// two slides and has to be sent on even if the page does not change.
    /// </summary>
    private bool _isAborted;
    private Tween? _scrollAnimation;
    private Vector2 _slideContentStartPosition;
    private RectTransform[] _slides = [];
    private DailyChallengeTutorialSettings? _uiScreenSettings;

    public Button? ActiveButton { get; set; }

    public LocalizedTmpTextField? ActiveButtonLocalizedLabel { get; set; }

    public RectTransform? SlidesContentLayoutRectTransform { get; set; }

    public DragListener? DragListener { get; set; }

    public Transform? PageActiveDot { get; set; }

    public List<SceneObject> NotActiveDots { get; set; } = new();

    public RectTransform? RootContent { get; set; }

    public RectTransform? HeaderRectTransform { get; set; }

    public RectTransform? ButtonRectTransform { get; set; }

    public override string ScreenId => Id;

    public int CurrentSlideIndex => _currentSlideIndex;

    public IReadOnlyList<RectTransform> Slides => _slides;

    public void Open(DailyChallengeTutorialSettings value) => _uiScreenSettings = value;

    protected override void OnInit()
    {
        base.OnInit();
        _soundController = DailyChallengeContext.Require<DailyChallengeSoundController>();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        // Comes before the dots and the index, which both depend on the number of slides.
        MatchPages(_uiScreenSettings?.Pages.Pages ?? new List<TutorialPage>());
        ShowDots();
        // The inner Max keeps the upper bound at 0 when there are no slides; a bound of -1 would
        // lie below the minimum and make Clamp throw.
        _currentSlideIndex = Math.Clamp(_uiScreenSettings?.CurrentPage ?? 0, 0, Math.Max(0, _slides.Length - 1));
        MoveContentToSlideIndex(_currentSlideIndex, false);
        base.ShowLogic(onComplete);
        StartRoutine(FitWidthsAtFrameEnd());
    }

    protected override void OnSubscribe()
    {
        ActiveButton?.onClick.AddListener(OnActiveButtonPressed);
        if (DragListener is not null)
        {
            DragListener.DragStarted += OnDragStarted;
            DragListener.DragEnded += OnDragEnded;
        }

        if (_manager is not null)
        {
            // OnEscape is a single slot that is assigned, not added to, so this replaces the
            // handler set before; OnUnsubscribe leaves it null.
            _manager.OnEscape = OnBackButtonPressed;
        }
    }

    protected override void OnUnsubscribe()
    {
        ActiveButton?.onClick.RemoveListener(OnActiveButtonPressed);
        if (DragListener is not null)
        {
            DragListener.DragStarted -= OnDragStarted;
            DragListener.DragEnded -= OnDragEnded;
        }

        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The tween's callback writes to the row, so it must not outlive the window.
        DailyChallengeUtils.SafeKill(_scrollAnimation, false);
    }

    private bool IsLast => _currentSlideIndex >= _slides.Length - 1;

    private void OnActiveButtonPressed()
    {
        if (!IsLast)
        {
            // MoveBy plays the click itself, which is why the sound below belongs to the closing
            // path alone.
            MoveToNextSlide();
            return;
        }

        _soundController?.PlaySound(DailyChallengeSoundType.Click);
        _manager?.Back();
    }

    private void OnBackButtonPressed()
    {
        // The back key walks back through the slides first and closes the window only from the
        // first one.
        if (_currentSlideIndex > 0)
        {
            MoveToPreviousSlide();
            return;
        }

        _manager?.Back();
    }

    private void MoveToNextSlide() => MoveBy(1);

    private void MoveToPreviousSlide() => MoveBy(-1);

    private void MoveBy(int step)
    {
        int target = _currentSlideIndex + step;
        if (target >= 0 && target < _slides.Length)
        {
            _soundController?.PlaySound(DailyChallengeSoundType.Click);
            _currentSlideIndex = target;
            MoveContentToSlideIndex(target, true);
        }
        else if (_isAborted)
        {
            // A step past either end changes no page, but a row stopped in the middle of a move
            // still has to reach its slide.
            MoveContentToSlideIndex(_currentSlideIndex, true);
        }
    }

    private void OnDragStarted()
    {
        _isAborted = _scrollAnimation is { } move && move.IsPlaying();
        // The row must be free of the tween before the drag moves it, or both would write its
        // position.
        _scrollAnimation?.Kill();
        _scrollAnimation = null;
        _slideContentStartPosition = SlidesContentLayoutRectTransform?.anchoredPosition ?? Vector2.zero;
    }

    private void OnDragEnded()
    {
        // Only the sign counts. A row dragged from -600 to -590 gives 10 and asks for the previous
        // slide; one dragged to -610 gives -10 and asks for the next.
        float d = (SlidesContentLayoutRectTransform?.anchoredPosition.x ?? 0f) - _slideContentStartPosition.x;
        if (d > 0f)
        {
            MoveToPreviousSlide();
        }
        else if (d < 0f)
        {
            MoveToNextSlide();
        }
        else if (_isAborted)
        {
            MoveContentToSlideIndex(_currentSlideIndex, true);
        }

        _slideContentStartPosition = Vector2.zero;
    }

    private void MoveContentToSlideIndex(int target, bool animate)
    {
        PageActiveDot?.SetSiblingIndex(target);
        if (ActiveButtonLocalizedLabel is not null)
        {
            // The length check also covers an empty list, where the last index would be -1 and
            // never equal the target of 0.
            ActiveButtonLocalizedLabel.KeyProperty = _slides.Length <= 1 || target == _slides.Length - 1 ? LastTutorialPageLocalizationKey : NextTutorialPageLocalizationKey;
        }

        if (SlidesContentLayoutRectTransform is not { } row)
        {
            return;
        }

        Vector2 start = row.anchoredPosition;
        // The offset is the negated width of the slides before the target: with slides 600 wide,
        // target 2 puts the row at -1200.
        var end = new Vector2(-_slides.Take(target).Sum(s => s.rect.width), 0f);
        _scrollAnimation?.Kill();
        // Starts from wherever the row is now, so a move can take over from an interrupted one.
        // Unscaled time keeps it running while the game's time is stopped.
        _scrollAnimation = Tweening.Float(0f, 1f, animate ? MoveDuration : 0f, v => row.anchoredPosition = start + (end - start) * Math.Clamp(v, 0f, 1f))
            .WithEase(Ease.OutQuad).WithUnscaledTime(true).OnComplete(() => _scrollAnimation = null);
    }

    // Views of pages still listed are kept, whatever their new place; views of pages no longer listed go.
    private void MatchPages(List<TutorialPage> pages)
    {
        // Begins as the ids of all existing views and loses each one that is still listed. With
        // views 1 and 2 and pages 2 and 3, view 2 is kept, 3 is created, and 1 remains here to be
        // destroyed.
        var left = _activePages.Keys.ToHashSet();
        foreach (TutorialPage page in pages)
        {
            // The second test catches an id listed twice, whose view already exists from its first
            // entry.
            if (left.Remove(page.Id) || _activePages.ContainsKey(page.Id) || page.Page is null)
            {
                continue;
            }

            _activePages[page.Id] = (RectTransform)page.Page.Instantiate(SlidesContentLayoutRectTransform).transform;
        }

        foreach (int id in left)
        {
            if (_activePages.Remove(id, out RectTransform? view))
            {
                Destroy(view.sceneObject);
            }
        }

        _slides = pages.Where(p => _activePages.ContainsKey(p.Id)).Select(p => _activePages[p.Id]).ToArray();
    }

    private void ShowDots()
    {
        int count = _slides.Length;
        PageActiveDot?.parent?.sceneObject.SetActive(count > 1);
        // The active dot is an object of its own, so four slides need three inactive dots. Missing
        // ones are copied from the first, which therefore has to exist.
        for (int i = 0; i < count - 1; i++)
        {
            if (i >= NotActiveDots.Count)
            {
                if (NotActiveDots.Count == 0)
                {
                    break;
                }

                NotActiveDots.Add(Copy(NotActiveDots[0], NotActiveDots[0].transform.parent));
            }

            NotActiveDots[i].SetActive(true);
        }

        // Dots left from a longer page list are hidden, not destroyed, and serve again later. Max
        // makes the loop start at 0 when there are no slides.
        for (int i = Math.Max(0, count - 1); i < NotActiveDots.Count; i++)
        {
            NotActiveDots[i].SetActive(false);
        }
    }

    private IEnumerator FitWidthsAtFrameEnd()
    {
        // The root's width is read only after this frame's layout.
        yield return Wait.EndOfFrame;
        float width = RootContent?.rect.width ?? 0f;
        foreach (RectTransform slide in _slides)
        {
            slide.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
        }

        // The offset is taken from both sides: a root 720 wide leaves 720 - 48 = 672.
        HeaderRectTransform?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width - 2f * HeaderLeftRightOffset);
        ButtonRectTransform?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width - 2f * HeaderLeftRightOffset);
    }
}
