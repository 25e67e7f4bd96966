/*
 * Drives the today's-goals card by turning the view model's state into visible panels.
 * SetWidgetState is the centre: initialisation, Show, Hide, language changes and data changes all
 * end there, and it switches panels, restarts the countdown and raises OnShow or OnHide.
 * InitWidget has to succeed before Show and Subscribe do useful work; when the module was late, it
 * calls both itself. Panel animations start through AfterAnimationLock, so a caller can hold them
 * back with IsAnimationLocked while the panels are already switched.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using TodaysGoals.Analytics;

namespace TodaysGoals.Ui;

/// <summary>
/// The today's-goals card of the main menu: the goals with the bar, the secret-level panel once they are
/// done, or the completed panel, with the countdown to the end of today's event.
/// </summary>
public sealed class TodaysGoalsWidgetController : TodaysGoalsWidgetBaseController
{
    private const float ShowSeconds = 0.4f;
    private const float FadeSeconds = 0.2f;

    public SceneObject? _rootObject;
    public CanvasGroup? _rootGroup;
    public CanvasGroup? _contentGroup;
    public RectTransform? _contentParent;
    public RectTransform? _widgetRect;
    public GlyphmeshText? _timerText;
    public TodaysGoalsWidgetGoals? _goals;
    public TodaysGoalsWidgetSecretLevel? _secretLevel;
    public SceneObject? _completedPanel;
    public GlyphmeshText? _completedTitle;
    public GlyphmeshText? _completedSubtitle;
    public float _widgetPadding = 16f;
    public bool _updateWidgetPaddingsFromCode = true;
    public bool _isWinScreenVariant;

    /// <summary>
    /// The sizeDelta.x for which the side paddings were last written; UpdateWidgetSize compares
    /// against it.
    /// </summary>
    private float _cachedWidth;
    private Coroutine? _timerRoutine;
    private TodaysGoalsWidgetState _state;

    public override event Action? OnShow;

    public override event Action? OnHide;

    public override CanvasGroup? Group => _contentGroup;

    public override RectTransform? ContentParent => _contentParent;

    public bool IsAnimationLocked { get; set; }

    internal TodaysGoalsWidgetState State => _state;

    public override void Init()
    {
        InitWidget();
    }

    public override void Subscribe()
    {
        // The IsSubscribed test stops a second call from adding the same handlers twice, which
        // would make every data change redraw the card twice.
        if (!IsInitialized || IsSubscribed || _viewModel is null)
        {
            return;
        }

        _viewModel.DataChanged += DataChanged;
        _localizationController!.OnLanguageChange += OnLanguageChange;
        _secretLevel?.Subscribe(OnPlayButtonClick);
        _goals?.Subscribe();
        IsSubscribed = true;
        // Changes made between Show and this call raised no handler here, so the drawn state is
        // compared with the view model's and redrawn only if they differ.
        if (_state != _viewModel.GetWidgetState())
        {
            SetWidgetState(_viewModel.UpdateWidgetState(false), false);
        }

        _timerFormatter?.Reset();
    }

    public override void Unsubscribe()
    {
        if (!IsInitialized)
        {
            return;
        }

        TodaysGoalsController.OnInitialized -= Init;
        if (_viewModel is not null)
        {
            _viewModel.DataChanged -= DataChanged;
        }

        if (_localizationController is not null)
        {
            _localizationController.OnLanguageChange -= OnLanguageChange;
        }

        _secretLevel?.Unsubscribe();
        _goals?.Unsubscribe();
        IsSubscribed = false;
    }

    public override void Show()
    {
        if (!IsInitialized || IsShown || _viewModel is null)
        {
            SetWidgetState(TodaysGoalsWidgetState.Hidden, false);
            return;
        }

        // The state is recomputed at the moment of showing, so the card does not open with what
        // was true when it was last hidden.
        SetWidgetState(_viewModel.UpdateWidgetState(false), false);
        IsShown = true;
    }

    public override void Hide()
    {
        if (!IsInitialized)
        {
            return;
        }

        _goals?.OnHide();
        SetWidgetState(TodaysGoalsWidgetState.Hidden, false);
        StopTimer();
        // Killing the goals sequence may have skipped the callbacks that clear these flags, so
        // they are cleared here and old progress does not animate again on the next show. A card
        // that was not shown keeps its flags, so progress the player has not seen still animates.
        if (_viewModel is { IsInitialized: true } && IsShown)
        {
            foreach (TodaysGoals.Model.TodaysGoalsUiGoalModel goal in _viewModel.Data.Goals)
            {
                goal.IsNeedAnimation = false;
            }

            _viewModel.Data.IsNeedAnimation = false;
        }

        _secretLevel?.OnHide();
        IsShown = false;
    }

    public override bool GetWidgetStateOnShow()
    {
        // The menu may ask before the module has started; the widget then stays hidden.
        _viewModel ??= TodaysGoalsContext.Optional<TodaysGoalsUiDataProvider>();
        // Uses UpdateWidgetState as Show does, so the answer matches the state that Show would go
        // on to draw.
        return _viewModel is not null && _viewModel.UpdateWidgetState(false) != TodaysGoalsWidgetState.Hidden;
    }

    /// <summary>
    /// Hidden returns early, because the steps after the switch are for a visible card: they fit
    /// the paddings, start the countdown and raise OnShow. The visible states fall through to them,
    /// also when the state has not changed.
    /// </summary>
    internal override void SetWidgetState(TodaysGoalsWidgetState state, bool needShowAnimation)
    {
        _state = state;
        switch (state)
        {
            case TodaysGoalsWidgetState.Hidden:
                SetHiddenState();
                return;
            case TodaysGoalsWidgetState.Goals:
                SetGoalsState(null, needShowAnimation);
                break;
            // The first showing after the goals are done plays the goals panel to its end and only
            // then fades to the secret level. This guarded case must stand before the plain
            // SecretLevel case, which would otherwise take the value.
            case TodaysGoalsWidgetState.SecretLevel when _viewModel!.Data.IsNeedAnimation:
                SetGoalsState(() => SetSecretLevelState(true, false), needShowAnimation);
                // Cleared at once, not at the end of the animation, so the next refresh goes
                // straight to the secret-level panel.
                _viewModel.Data.IsNeedAnimation = false;
                break;
            case TodaysGoalsWidgetState.SecretLevel:
                SetSecretLevelState(false, needShowAnimation);
                break;
            case TodaysGoalsWidgetState.Completed:
                SetCompletedState(needShowAnimation);
                break;
            // Rewards has no panel of its own on this card: the completed panel is drawn behind
            // while the reward window is requested.
            case TodaysGoalsWidgetState.Rewards:
                SetCompletedState(false);
                OnWindowRewardRequest();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }

        // Without this stop each state change would leave another Timer routine running beside the
        // new one.
        StopTimer();
        UpdateWidgetSize();
        _timerRoutine = StartRoutine(Timer());
        OnShow?.Invoke();
    }

    public override void OnLanguageChange()
    {
        _timerFormatter?.Reset();
        if (_viewModel is not null)
        {
            SetWidgetState(_viewModel.UpdateWidgetState(false), false);
        }
    }

    protected override void InitWidget()
    {
        // Both flags are read before the base call, since that call can change them. With the
        // module late, the first pass ends at the check below with IsInitialized false; the pass
        // started by the event finds waited true and wasInitialized false, and goes on. A repeated
        // call finds wasInitialized true and leaves the panels alone.
        bool waited = IsWaitForInit;
        bool wasInitialized = IsInitialized;
        base.InitWidget();
        if (!IsInitialized || wasInitialized || _viewModel is null)
        {
            return;
        }

        _goals?.Initialize(_viewModel, _isWinScreenVariant);
        _secretLevel?.Initialize(_viewModel);
        // Only a widget that had to wait shows and subscribes itself; if the module was ready on
        // the first call, the caller does both. Show comes first so that Subscribe normally finds
        // the state already drawn.
        if (waited)
        {
            IsWaitForInit = false;
            Show();
            Subscribe();
        }
    }

    private void DataChanged()
    {
        // Of the calls in this class, only this one asks for the show animation; the others set
        // the card without a transition.
        SetWidgetState(_viewModel!.UpdateWidgetState(true), true);
        _goals?.ConfigureProgressBarSeparators();
    }

    private void SetHiddenState()
    {
        StopTimer();
        _contentGroup?.sceneObject.SetActive(false);
        if (_rootObject is not null)
        {
            _rootObject.SetActive(false);
        }

        TakeRoom(false);

        if (_rootGroup is not null)
        {
            _rootGroup.alpha = 0f;
        }

        OnHide?.Invoke();
    }

    // A hidden card leaves its place in the menu's column to the others.
    private void TakeRoom(bool taken)
    {
        if (_widgetRect?.Get<LayoutElement>() is { } element)
        {
            element.ignoreLayout = !taken;
        }
    }

    private void ShowHideAnimation(bool isShow, bool needShowAnimation)
    {
        SceneObject root = _rootObject ?? sceneObject;
        // The active flag is read before SetActive, so the pop-in runs only when visibility really
        // changes and not on each refresh of a visible card.
        bool changed = root.activeFlag != isShow;
        root.SetActive(isShow);
        TakeRoom(isShow);
        if (_rootGroup is null)
        {
            return;
        }

        if (changed && needShowAnimation)
        {
            _rootGroup.alpha = isShow ? 0f : 1f;
            // Starts at 0.7 of the size and grows to full in ShowSeconds, with OutBack
            // overshooting a little before it settles, while the alpha fades over the same time.
            root.transform.localScale = new Vector3(0.7f, 0.7f, 0f);
            root.transform.ScaleTo(Vector3.one, ShowSeconds).WithEase(Ease.OutBack);
            _rootGroup.FadeTo(isShow ? 1f : 0f, ShowSeconds);
            return;
        }

        _rootGroup.alpha = isShow ? 1f : 0f;
    }

    private void ShowContent(bool needShowAnimation)
    {
        ShowHideAnimation(true, needShowAnimation);
        _contentGroup?.sceneObject.SetActive(true);
    }

    private void SetGoalsState(Action? onCompleteAnimation, bool needShowAnimation)
    {
        ShowContent(needShowAnimation);
        _goals?.SetActive(true);
        _secretLevel?.SetActive(false);
        _completedPanel?.SetActive(false);
        _goals?.SetRootAlpha(1f);
        Sequence? sequence = _goals?.CreateGoalsAnimation(onCompleteAnimation);
        // The sequence arrives paused and is played only after the lock opens; the separators are
        // set in the same step, when at least one frame has passed for layout.
        StartRoutine(AfterAnimationLock(() =>
        {
            _goals?.ConfigureProgressBarSeparators();
            sequence?.Play();
        }));
    }

    private void SetSecretLevelState(bool showWithFade, bool needShowAnimation)
    {
        ShowContent(needShowAnimation);
        _secretLevel?.SetActive(true);
        _completedPanel?.SetActive(false);
        if (showWithFade)
        {
            _secretLevel?.SetRootAlpha(0f);
            // The fades run one after the other: goals to 0, goals object off, then the secret
            // panel to 1. The secret panel is already active by then but fully transparent, so it
            // does not flash over the goals.
            StartRoutine(AfterAnimationLock(() => _goals?.FadeRoot(0f, () =>
            {
                _goals.SetActive(false);
                _secretLevel?.FadeRoot(1f);
            })));
        }
        else
        {
            _goals?.SetActive(false);
            _secretLevel?.SetRootAlpha(1f);
        }

        _secretLevel?.SetSecretState();
        // Waiting at least a frame matters here too, because the loops read rect widths from a
        // panel that was only just activated.
        StartRoutine(AfterAnimationLock(() => _secretLevel?.PlayAnimations(_viewModel!.Data.UiSettings.SecretLevelFlareInterval)));
    }

    private void SetCompletedState(bool needShowAnimation)
    {
        ShowContent(needShowAnimation);
        _goals?.SetActive(false);
        _secretLevel?.SetActive(false);
        _completedPanel?.SetActive(true);
        ILocalizationController texts = _localizationController!;
        _completedTitle!.text = Fix(texts.GetValueByKey("um_tg_completed"));
        _completedSubtitle!.text = Fix(texts.GetValueByKey("um_tg_completed_body"));
    }

    private void OnPlayButtonClick()
    {
        int part = _secretLevel?.GetTouchWidgetPartNumber() ?? -1;
        int status = _progressCalculator?.CalculateGoalsProgressPercents(_viewModel!.Data.Goals) ?? 0;
        // The click is reported in every state, with part −1 when no touch falls in the button;
        // only the check below decides whether it also starts play.
        TodaysGoalsAnalytics.SendBannerAction(part, status, _viewModel!.SegmentController.ActualSegmentIndex);
        if (_viewModel.State == TodaysGoalsWidgetState.SecretLevel)
        {
            _viewModel.OnPlayClick();
        }
    }

    private void OnWindowRewardRequest()
    {
        if (_viewModel?.State == TodaysGoalsWidgetState.Rewards)
        {
            _viewModel.OnWindowRewardRequest();
        }
    }

    private void UpdateWidgetSize()
    {
        // Skips the write while the width has moved by less than 0.01 since the last one.
        if (!_updateWidgetPaddingsFromCode || _widgetRect is null || _contentParent is null || Math.Abs(_widgetRect.sizeDelta.x - _cachedWidth) < 0.01f)
        {
            return;
        }

        _contentParent.offsetMin = new Vector2(_widgetPadding, _contentParent.offsetMin.y);
        // The right inset is negative because offsetMax is measured from the right anchor: a
        // padding of 40 gives 40 on the left and −40 on the right.
        _contentParent.offsetMax = new Vector2(-_widgetPadding, _contentParent.offsetMax.y);
        _cachedWidth = _widgetRect.sizeDelta.x;
    }

    private string Fix(string text) => _localizationController!.IsArabic ? ArabicSupport.Fix(text) : text;

    private void StopTimer()
    {
        if (_timerRoutine is not null)
        {
            StopRoutine(_timerRoutine);
            _timerRoutine = null;
        }
    }

    private IEnumerator AfterAnimationLock(Action then)
    {
        // One frame passes even when nothing is locked, so the action never runs inside the
        // caller's own call.
        yield return null;
        while (IsAnimationLocked)
        {
            yield return null;
        }

        then();
    }

    private IEnumerator Timer()
    {
        // The end is worked out once per routine: with EndTimeForGoals at 20 it is Today plus 20
        // hours. A changed end time or day is picked up when SetWidgetState starts a new routine.
        DateTime end = _timeController!.Today.AddHours(_viewModel!.EndTimeForGoals);
        while (sceneObject.activeInTree)
        {
            // The label is written only when Format returns false; a true result leaves the
            // previous text standing.
            if (_timerFormatter is not null && !_timerFormatter.Format(end - _timeController.Now, out string text) && _timerText is not null)
            {
                _timerText.text = text;
            }

            yield return Wait.RealSeconds(1f);
        }
    }
}
