/*
 * Holds the life cycle that the toast and the tongue share; they supply the slide offsets, the
 * closing swipe and what plays after the slide. Initialize must run first, since it stores the
 * data sources, the ease and the resting position that the slides use. A show then goes through
 * SetInitialState and PlayShow, and ends in PlayHide from a swipe, a close button or a timed call.
 * PlayHide raises Hide, on which the container plans the next show.
 */
using Hostbridge;
using Hostbridge.EventSystems;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;
using TodaysGoals.Model;

namespace TodaysGoals.Ui;

/// <summary>The in-game banner's common part: slide in and out on one ease, hide on a close swipe, report each hide.</summary>
internal abstract class TodaysGoalsGameBanner : SceneBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float ShowHideDuration = 0.3f;

    public SceneObject? _content;
    public RectTransform? _contentRect;
    public CanvasGroup? _contentGroup;

    /// <summary>
    /// Holds the running animations and the delayed hide. A new show or hide kills them first, so a
    /// delay left from an earlier show can't close a later one.
    /// </summary>
    protected readonly List<Tween> _tweens = new();
    protected TodaysGoalsUiDataProvider? _viewModel;
    protected TodaysGoalsUiSettingsModel? _uiSettings;
    protected TodaysGoalsProgressCalculator? _calculator;
    protected AnimationCurve? _ease;
    /// <summary>
    /// Resting place of the content, read once in Initialize. The slides start from it and not from
    /// the current position, so an interrupted slide doesn't shift the next.
    /// </summary>
    protected Vector2 _startPosition;
    private Vector2 _dragStart;

    public event Action? Hide;

    public bool IsActive
    {
        get => _content is not null && _content.activeFlag;
        set => _content?.SetActive(value);
    }

    public virtual void OnBeginDrag(PointerEvent eventData) => _dragStart = eventData.position;

    public virtual void OnDrag(PointerEvent eventData)
    {
    }

    public virtual void OnEndDrag(PointerEvent eventData)
    {
        Vector2 delta = eventData.position - _dragStart;
        // Only the direction counts, not the length: a drag of (30, 40) becomes (0.6, 0.8). A drag
        // without movement gives zero, which no closing test accepts.
        Vector2 direction = delta.magnitude < 0.00001f ? Vector2.zero : delta.normalized;
        if (CheckCloseSwipe(direction))
        {
            PlayHide(true);
        }
    }

    public virtual void Initialize(TodaysGoalsUiDataProvider viewModel, TodaysGoalsUiSettingsModel uiSettings, TodaysGoalsProgressCalculator calculator)
    {
        _viewModel = viewModel;
        _uiSettings = uiSettings;
        _calculator = calculator;
        _ease = AnimationUtils.CreateCurve(0.64f, 0.04f, 0.35f, 1f);
        _startPosition = _contentRect!.anchoredPosition;
    }

    public virtual void Subscribe()
    {
    }

    public virtual void Unsubscribe()
    {
    }

    public abstract void PlayShow();

    public void PlayHide(bool needAnimation)
    {
        KillTweens();
        if (needAnimation)
        {
            Sequence hide = CreateHideSequence();
            hide.OnComplete(() =>
            {
                // The list is emptied and the content switched off before Hide is raised, so
                // listeners already see an inactive banner.
                KillTweens();
                IsActive = false;
                Hide?.Invoke();
            });
            _tweens.Add(hide);
            return;
        }

        // Without animation the same end state is set at once, and Hide is raised before this
        // method returns.
        _contentRect!.anchoredPosition = _startPosition;
        _contentGroup!.alpha = 0f;
        IsActive = false;
        Hide?.Invoke();
    }

    public virtual void SetInitialState()
    {
    }

    public virtual bool CheckCloseSwipe(Vector2 direction) => false;

    public virtual Sequence CreateHideSequence() => Tweening.Sequence();

    protected void KillTweens()
    {
        // The loop runs over a copy, so a change to the list during Kill can't break it.
        foreach (Tween tween in _tweens.ToArray())
        {
            tween.Kill();
        }

        _tweens.Clear();
    }

    /// <summary>The content slides from the offset to its place while it fades in.</summary>
    protected Sequence SlideIn(Vector2 offset)
    {
        // Offset and zero alpha are set now and not by the sequence, so the content isn't seen at
        // its resting place first.
        _contentRect!.anchoredPosition = _startPosition + offset;
        _contentGroup!.alpha = 0f;
        return Tweening.Sequence()
            .Append(_contentRect.MoveAnchoredTo(_startPosition, ShowHideDuration).WithEase(_ease!))
            .Join(_contentGroup.FadeTo(1f, ShowHideDuration).WithEase(_ease!));
    }

    protected Sequence SlideOut(Vector2 offset) =>
        Tweening.Sequence()
            .Append(_contentRect!.MoveAnchoredTo(_startPosition + offset, ShowHideDuration).WithEase(_ease!))
            .Join(_contentGroup!.FadeTo(0f, ShowHideDuration).WithEase(_ease!));

    /// <summary>
    /// The caller must add the returned call to _tweens, or KillTweens can't cancel it.
    /// </summary>
    protected Tween HideAfter(float seconds) => Tweening.DelayedCall(seconds, () => PlayHide(true), true);
}
