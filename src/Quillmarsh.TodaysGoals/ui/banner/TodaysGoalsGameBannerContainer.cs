/*
 * Decides when the in-game banner appears and owns its one instance. Initialize waits for the
 * module and then for the view model, after which Init builds the banner; until then Subscribe
 * does nothing. A data change or the interval timer only asks the adapter for a show. The
 * adapter's ShowPendingGameBanner event starts a 2 second timer, which plays the banner and sends
 * the analytics. When the banner hides, the interval starts again, and a show requested in the
 * meantime is asked for.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;
using TodaysGoals.Analytics;
using TodaysGoals.Model;
using TodaysGoals.Ui;

namespace TodaysGoals;

/// <summary>
/// The host of the today's-goals banner inside a game screen: it shows the banner when a goal or a bar block
/// is reached, and at an interval while goals are open, each time after the game confirms and 2 s later.
/// </summary>
public sealed class TodaysGoalsGameBannerContainer : SceneBehaviour, IGameScreenBanner
{
    public const float _ShowBannerTimeout = 2f;

    public RectTransform? _toastParent;
    public RectTransform? _tongueParent;
    public ViewTemplate? _toastTemplate;
    public ViewTemplate? _tongueTemplate;

    private TodaysGoalsUiDataProvider? _viewModel;
    private TodaysGoalsUiSettingsModel? _uiSettings;
    private TodaysGoalsProgressCalculator? _calculator;
    private TodaysGoalsParametersProvider? _parameters;
    private ITodaysGoalsUiAdapter? _uiAdapter;
    private TodaysGoalsGameBanner? _banner;
    /// <summary>
    /// Not null means that a show is pending; its callback sets it back to null when it has run.
    /// </summary>
    private Sequence? _showTimer;
    private Sequence? _intervalTimer;
    /// <summary>
    /// Set when a show is requested but read only when the banner plays, so a later trigger during
    /// the wait replaces it in the analytics.
    /// </summary>
    private ShowBannerReason _reason;
    private bool _isInitialized;
    private bool _isSubscribed;
    /// <summary>
    /// Set when a goal or block is reached while the banner is visible. It is a flag and not a
    /// count, so several such changes lead to one more show.
    /// </summary>
    private bool _isExtraShowRequested;

    public TodaysGoalsGameBanner? Banner => _banner;

    public bool IsSubscribed => _isSubscribed;

    public IReadOnlyList<RectTransform?> Places => [_tongueParent, _toastParent];

    private bool IsBannerShown => _banner is { IsActive: true };

    public void Initialize()
    {
        if (TodaysGoalsController.IsInitialized)
        {
            WaitForViewModel();
            return;
        }

        TodaysGoalsController.OnInitialized += OnModuleInitialized;
    }

    public void Subscribe()
    {
        if (!_isInitialized || _isSubscribed)
        {
            return;
        }

        _viewModel!.DataChanged += OnDataChanged;
        _uiAdapter!.ShowPendingGameBanner += OnShowPendingGameBanner;
        _uiAdapter.RestartGameBannerTimer += TryRestartTimer;
        _banner!.Subscribe();
        // A timer paused by Unsubscribe goes on with the time it had left; a new interval starts
        // only when there is neither an interval nor a pending show.
        if (_intervalTimer is not null)
        {
            _intervalTimer.Play();
        }
        else if (_showTimer is not null)
        {
            _showTimer.Play();
        }
        else
        {
            TryRestartTimer();
        }

        _isSubscribed = true;
    }

    public void Unsubscribe()
    {
        if (!_isInitialized)
        {
            return;
        }

        // This must come before the timers are paused. PlayHide(false) raises Hide at once, and
        // OnBannerHide then starts a new interval timer, which the Pause below has to catch;
        // otherwise it would run while unsubscribed.
        if (IsBannerShown)
        {
            _banner!.PlayHide(false);
        }

        _viewModel!.DataChanged -= OnDataChanged;
        _uiAdapter!.ShowPendingGameBanner -= OnShowPendingGameBanner;
        _uiAdapter.RestartGameBannerTimer -= TryRestartTimer;
        _banner!.Unsubscribe();
        _intervalTimer?.Pause();
        _showTimer?.Pause();
        _isSubscribed = false;
    }

    public void TryRestartTimer()
    {
        // Returns both when the settings aren't loaded yet and when showing on timeout is switched
        // off.
        if (_uiSettings?.GameBannerSettings.ShowOnTimeoutReached != true)
        {
            return;
        }

        _intervalTimer?.Kill();
        _intervalTimer = Tweening.Sequence().AppendInterval(_uiSettings.GameBannerSettings.ShowInterval).AppendCallback(OnTimeoutReached);
    }

    public void OnShowPendingGameBanner()
    {
        // A second confirmation during the wait is dropped, so the delay doesn't start over.
        if (_showTimer is not null)
        {
            return;
        }

        // The interval stops here so that a timeout can't ask for another show during the wait;
        // OnBannerHide starts it again.
        _intervalTimer?.Kill();
        _intervalTimer = null;
        _showTimer = Tweening.Sequence().AppendInterval(_ShowBannerTimeout).AppendCallback(() =>
        {
            // SetInitialState has to come before PlayShow: it brings the goals back and hides the
            // reward that the previous show may have left visible.
            _banner!.SetInitialState();
            _banner.PlayShow();
            TodaysGoalsAnalytics.SendProgressShow(_reason, _calculator!.CalculateGoalsProgressPercents(_viewModel!.Data.Goals), _viewModel.SegmentController.ActualSegmentIndex);
            _showTimer = null;
        });
    }

    public void OnDataChanged()
    {
        if (_viewModel!.GetWidgetState() is not (TodaysGoalsWidgetState.Goals or TodaysGoalsWidgetState.SecretLevel or TodaysGoalsWidgetState.Rewards))
        {
            return;
        }

        TodaysGoalsGameBannerSettings settings = _uiSettings!.GameBannerSettings;
        List<TodaysGoalsUiGoalModel> goals = _viewModel.Data.Goals;
        // A reached goal is tested first, so a change that finishes a goal and also fills a bar
        // block is reported as goal. The block test compares the progress held by the widget data
        // controller with the progress computed from the goals now.
        if (settings.ShowOnGoalReached && _calculator!.HasReachedGoal(goals))
        {
            _reason = ShowBannerReason.goal;
        }
        else if (settings.ShowOnPercentReached && _calculator!.HasReachedBlock(_viewModel.WidgetDataController.GetProgress(), _calculator.CalculateGoalsProgress(goals), _uiSettings.ProgressBarPercents))
        {
            _reason = ShowBannerReason.percent;
        }
        else
        {
            return;
        }

        if (IsBannerShown)
        {
            // The visible banner isn't interrupted; OnBannerHide makes the request later.
            _isExtraShowRequested = true;
            return;
        }

        _uiAdapter!.RequestShowGameBanner();
    }

    public void OnBannerHide()
    {
        TryRestartTimer();
        if (_isExtraShowRequested)
        {
            // Cleared before the request, so one remembered change gives one further show.
            _isExtraShowRequested = false;
            _uiAdapter!.RequestShowGameBanner();
        }
    }

    protected override void Awake()
    {
        // The screens place the container; it fills its screen and keeps the two banner places itself.
        var rect = (RectTransform)transform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        rect.anchoredPosition = Vector2.zero;
        // Places and templates assigned before Awake are kept; only missing ones are filled in.
        _toastParent ??= TodaysGoalsBannerTemplates.ToastParent(rect);
        _tongueParent ??= TodaysGoalsBannerTemplates.TongueParent(rect);
        _toastTemplate ??= TodaysGoalsBannerTemplates.Toast;
        _tongueTemplate ??= TodaysGoalsBannerTemplates.Tongue;
    }

    protected override void OnDestroy()
    {
        TodaysGoalsController.OnInitialized -= OnModuleInitialized;
        if (_viewModel is not null)
        {
            _viewModel.OnInitialized -= Init;
        }

        // The timer callbacks use the banner and the adapter, so they must not outlive the
        // container.
        _showTimer?.Kill();
        _intervalTimer?.Kill();
    }

    private void OnModuleInitialized()
    {
        TodaysGoalsController.OnInitialized -= OnModuleInitialized;
        WaitForViewModel();
    }

    private void WaitForViewModel()
    {
        _viewModel = TodaysGoalsContext.Require<TodaysGoalsUiDataProvider>();
        if (_viewModel.IsInitialized)
        {
            Init();
            return;
        }

        // Removing the handler first keeps it registered once even if Initialize is called again
        // while waiting.
        _viewModel.OnInitialized -= Init;
        _viewModel.OnInitialized += Init;
    }

    private void Init()
    {
        _viewModel!.OnInitialized -= Init;
        if (_isInitialized)
        {
            return;
        }

        _uiSettings = _viewModel.Data.UiSettings;
        _calculator = TodaysGoalsContext.Require<TodaysGoalsProgressCalculator>();
        _parameters = TodaysGoalsContext.Require<TodaysGoalsParametersProvider>();
        _uiAdapter = TodaysGoalsContext.Require<ITodaysGoalsUiAdapter>();
        (ViewTemplate? template, RectTransform? parent) = _parameters?.GameBannerType switch
        {
            TodaysGoalsGameBannerType.Toast => (_toastTemplate, _toastParent),
            TodaysGoalsGameBannerType.Tongue => (_tongueTemplate, _tongueParent),
            _ => (null, null),
        };
        // A banner type other than Toast or Tongue gives no template. The container then stays
        // uninitialized, and Subscribe and Unsubscribe return without doing anything.
        if (template is null || parent is null || _calculator is null || _uiAdapter is null)
        {
            return;
        }

        _banner = template.Instantiate(parent).Get<TodaysGoalsGameBanner>();
        if (_banner is null)
        {
            return;
        }

        _banner.IsActive = false;
        _banner.Initialize(_viewModel, _uiSettings, _calculator);
        _banner.Hide += OnBannerHide;
        _isInitialized = true;
    }

    private void OnTimeoutReached()
    {
        // Stricter than OnDataChanged: a timeout leads to a show only in the Goals state, not for
        // the secret level or the rewards.
        if (IsBannerShown || _viewModel!.GetWidgetState() != TodaysGoalsWidgetState.Goals)
        {
            return;
        }

        _reason = ShowBannerReason.timeout;
        _uiAdapter!.RequestShowGameBanner();
    }
}
