/*
 * Builds and moves the strip of pages, while SlidePager decides which page is current and calls
 * back through ISlideStrip. Open stores the settings; ShowLogic then matches the page instances to
 * them, sets the dots, resets the pager and puts the strip at its start. Once subscribed, the
 * button, the drag listener and the escape handler all lead to the pager, which answers with
 * MoveContentToSlideIndex or ClosePopUp. Settings are dropped after hiding, so each opening needs
 * a new Open before the show.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// A popup of pages side by side in a strip, with page dots, swipes and one action button that reads "next"
/// on every page but the last, where it reads "OK" and closes the popup. Page instances are kept by id and
/// reused at the next opening. Strip moves run in real time.
/// </summary>
public abstract class SlidedPopUpVc<T> : AbstractWindowViewController, IOpen<T>, ISlideStrip
    where T : PagesSettings
{
    private const float MoveDuration = 0.33f;

    /// <summary>
    /// Instances by page id in the order they were added; _slides is the array copy of its values,
    /// refreshed by ReconcilePages.
    /// </summary>
    private readonly OrderedDictionary<int, RectTransform> _activePages = new();
    private readonly SlidePager _pager;
    private Tween? _scrollAnimation;
    private RectTransform[] _slides = [];
    private T? _uiScreenSettings;

    /// <summary>
    /// The pager's constructor only stores the reference, so nothing is called on the popup before
    /// it is fully built.
    /// </summary>
    protected SlidedPopUpVc() => _pager = new SlidePager(this);

    public Button? ActiveButton { get; set; }

    public SceneObject? ActiveButtonNextText { get; set; }

    public SceneObject? ActiveButtonOkText { get; set; }

    public RectTransform? SlidesContentLayoutRectTransform { get; set; }

    public DragListener? DragListener { get; set; }

    public Transform? PageActiveDot { get; set; }

    public List<SceneObject> NotActiveDots { get; set; } = [];

    /// <summary>What more dots are made from when a page set has more pages than the template has dots.</summary>
    public ViewTemplate? DotTemplate { get; set; }

    public T? Settings => _uiScreenSettings;

    /// <summary>
    /// An override must stay false while the settings are null, because ShowLogic reads Settings
    /// without a check once this is true.
    /// </summary>
    public virtual bool IsSettingsValid => _uiScreenSettings is not null;

    public int CurrentSlideIndex => _pager.CurrentSlideIndex;

    public IReadOnlyList<RectTransform> Slides => _slides;

    bool ISlideStrip.IsMoving => _scrollAnimation is { } move && move.IsActive();

    float ISlideStrip.StripX => SlidesContentLayoutRectTransform?.anchoredPosition.x ?? 0f;

    public virtual void Open(T value)
    {
        _uiScreenSettings = value;
        // Called after the settings are stored, so an override can read them; the pages themselves
        // are not built until ShowLogic.
        OnOpen();
    }

    public virtual void ClosePopUp() => _manager?.Back();

    /// <summary>Puts the strip at a page at once, without changing the current page.</summary>
    public void Snap(int targetSlideIndex)
    {
        ShowPageChrome(targetSlideIndex);
        // Both numbers are the same because no page was left: index 2 is reported as 3 and 3.
        SendOnBoardingStep(targetSlideIndex + 1, targetSlideIndex + 1);
        if (SlidesContentLayoutRectTransform is not null)
        {
            SlidesContentLayoutRectTransform.anchoredPosition = new Vector2(PageX(targetSlideIndex), 0f);
        }
    }

    void ISlideStrip.StopMove() => StopMove();

    void ISlideStrip.MoveContentToSlideIndex(int target, int from) => MoveContentToSlideIndex(target, from);

    void ISlideStrip.RequestButtonSound() => RequestButtonSound();

    void ISlideStrip.ClosePopUp() => ClosePopUp();

    protected virtual void OnOpen()
    {
    }

    protected abstract void RequestButtonSound();

    /// <summary>Reports a page change for analytics; both numbers count from 1.</summary>
    protected abstract void SendOnBoardingStep(int stepNumber, int fromPage);

    protected override void ShowLogic(Action? onComplete)
    {
        if (!IsSettingsValid)
        {
            // The popup still opens after this error, with whatever pages it already holds.
            EngineLog.Error($"[TalvUI] {ScreenId} was shown without its pages");
        }
        else
        {
            ReconcilePages(Settings!.Pages?.Pages ?? []);
        }

        // Must follow ReconcilePages: the dots, the pager's count and the button label all depend
        // on the new _slides.
        ShowDots();
        _pager.Reset(_slides.Length);
        ShowPageChrome(0);
        if (SlidesContentLayoutRectTransform is not null)
        {
            SlidesContentLayoutRectTransform.anchoredPosition = Vector2.zero;
        }

        base.ShowLogic(onComplete);
    }

    protected override void AfterHide()
    {
        base.AfterHide();
        // Only the settings go; the page instances stay for the next opening.
        _uiScreenSettings = null;
    }

    protected override void OnSubscribe()
    {
        base.OnSubscribe();
        ActiveButton?.onClick.AddListener(_pager.OnActionButton);
        if (DragListener is not null)
        {
            DragListener.DragStarted += _pager.OnDragStarted;
            DragListener.DragEnded += _pager.OnDragEnded;
        }

        if (_manager is not null)
        {
            // Escape turns back a page and does not close the popup, even on the first page.
            _manager.OnEscape = _pager.OnBack;
        }
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        // Works because the delegates name the same method on the same pager as in OnSubscribe; a
        // lambda here would not match.
        ActiveButton?.onClick.RemoveListener(_pager.OnActionButton);
        if (DragListener is not null)
        {
            DragListener.DragStarted -= _pager.OnDragStarted;
            DragListener.DragEnded -= _pager.OnDragEnded;
        }
    }

    protected override void OnDestroy()
    {
        // The move's setter writes to the strip, so it has to end before the popup is gone.
        _scrollAnimation?.Kill(true);
        base.OnDestroy();
    }

    private void ReconcilePages(List<TutorialPage> pages)
    {
        // Starts with all kept ids and loses each one the new set still uses; what is left gets
        // destroyed. With 1, 2, 3 kept and 2, 3, 4 wanted, 4 is created and 1 removed.
        var stale = _activePages.Keys.ToHashSet();
        foreach (var page in pages)
        {
            // The first test reuses a kept page, the second skips an id repeated within the set,
            // the third a page with nothing to instantiate.
            if (stale.Remove(page.Id) || _activePages.ContainsKey(page.Id) || page.Page is null)
            {
                continue;
            }

            var instance = (RectTransform)page.Page.Instantiate(SlidesContentLayoutRectTransform).transform;
            instance.SetAsLastSibling();
            _activePages[page.Id] = instance;
        }

        foreach (var id in stale)
        {
            if (_activePages.Remove(id, out var instance) && instance)
            {
                // Detached first so that the strip stops counting it as a child, whenever the
                // destruction itself takes place.
                instance.SetParent(null, false);
                Destroy(instance.sceneObject);
            }
        }

        _slides = [.. _activePages.Values];
    }

    private void ShowDots()
    {
        var count = _slides.Length;
        PageActiveDot?.parent?.sceneObject.SetActive(count >= 2);
        // The active dot stands for one page, so 4 pages need 3 inactive dots; with 2 in the
        // template, one more is made and kept for later openings.
        for (var i = 0; i < count - 1; i++)
        {
            if (i >= NotActiveDots.Count)
            {
                if (DotTemplate is null || PageActiveDot?.parent is not { } dots)
                {
                    break;
                }

                NotActiveDots.Add(DotTemplate.Instantiate(dots));
            }

            NotActiveDots[i].SetActive(true);
        }

        // Hides dots left from a longer page set. With no pages the start would be -1, hence the
        // lower limit of 0.
        for (var i = Math.Max(count - 1, 0); i < NotActiveDots.Count; i++)
        {
            NotActiveDots[i].SetActive(false);
        }
    }

    private void ShowPageChrome(int index)
    {
        // The active dot takes its place among the others by order: index 2 leaves two dots before
        // it.
        PageActiveDot?.SetSiblingIndex(index);
        var ok = index + 1 >= _slides.Length;
        ActiveButtonNextText?.SetActive(!ok);
        ActiveButtonOkText?.SetActive(ok);
    }

    /// <summary>
    /// Widths are read at each call, so a resized page counts. Three pages 1000 wide put index 2 at
    /// -2000.
    /// </summary>
    private float PageX(int index) => SlidePager.PageX(_slides.Select(s => s.rect.width).ToArray(), index);

    private void MoveContentToSlideIndex(int target, int from)
    {
        // Button and dots change before the strip arrives, and even if there is no strip to move.
        ShowPageChrome(target);
        SendOnBoardingStep(target + 1, from + 1);
        // A move still running would go on writing the same position, so it is stopped before the
        // new one starts.
        StopMove();
        if (SlidesContentLayoutRectTransform is not { } strip)
        {
            return;
        }

        // Starting from the present position lets a dragged or interrupted strip continue without
        // a jump.
        var start = strip.anchoredPosition;
        var end = new Vector2(PageX(target), 0f);
        // Clearing the field on completion makes IsMoving false, so the next grab is not taken for
        // an interrupted move.
        _scrollAnimation = Tweening.Float(0f, 1f, MoveDuration, v => strip.anchoredPosition = Vector2.Lerp(start, end, MathUtil.Clamp01(v)))
            .WithEase(Ease.OutQuad).WithUnscaledTime(true).OnComplete(() => _scrollAnimation = null);
    }

    private void StopMove()
    {
        _scrollAnimation?.Kill();
        _scrollAnimation = null;
    }
}
