/*
 * Carries the start-up handshake shared by the today's-goals widgets. InitWidget either hides the
 * widget and waits for the module's OnInitialized event, or fetches the services and marks the
 * widget ready. The event is wired to Init, which a concrete widget routes back into InitWidget,
 * so the same path runs again once the module is up. OnDestroy undoes both the wait and the
 * subscriptions.
 */
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace TodaysGoals.Ui;

/// <summary>What every today's-goals widget takes from the module once it is ready.</summary>
public abstract class TodaysGoalsWidgetBaseController : AbstractWidgetController
{
    protected TodaysGoalsUiDataProvider? _viewModel;
    protected TodaysGoalsProgressCalculator? _progressCalculator;
    protected ILocalizationController? _localizationController;
    protected TodaysGoalsTimeController? _timeController;
    protected TodaysGoalsTimerFormatter? _timerFormatter;
    protected TodaysGoalsDebugController? _debugController;

    // The widget's own developer controls are not made in this build: the developer window carries them.
    public TodaysGoalsDebugController? _debugControllerTemplate;
    public Button? _debugButton;

    public bool IsWaitForInit { get; protected set; }

    public bool IsInitialized { get; protected set; }

    public bool IsSubscribed { get; protected set; }

    public bool IsShown { get; protected set; }

    internal abstract void SetWidgetState(TodaysGoalsWidgetState state, bool needShowAnimation);

    public abstract void OnLanguageChange();

    /// <summary>Waits for the module when it is not ready; else takes its services once.</summary>
    protected virtual void InitWidget()
    {
        if (!TodaysGoalsController.IsInitialized)
        {
            // Removing before adding keeps one registration when InitWidget is called several
            // times during the wait; otherwise Init would run once for each of those calls.
            TodaysGoalsController.OnInitialized -= Init;
            TodaysGoalsController.OnInitialized += Init;
            SetWidgetState(TodaysGoalsWidgetState.Hidden, false);
            IsWaitForInit = true;
            return;
        }

        if (IsInitialized)
        {
            return;
        }

        GetDependencies();
        CreateDebugController();
        IsInitialized = true;
    }

    protected virtual void GetDependencies()
    {
        _viewModel = TodaysGoalsContext.Require<TodaysGoalsUiDataProvider>();
        _progressCalculator = TodaysGoalsContext.Require<TodaysGoalsProgressCalculator>();
        _localizationController = _viewModel?.LocalizationController;
        _timeController = _viewModel?.TimeController;
        // Without a localization controller the formatter stays null, so code that uses it has to
        // allow for that.
        if (_localizationController is not null)
        {
            _timerFormatter = new TodaysGoalsTimerFormatter(_localizationController);
            _timerFormatter.Initialize("um_tg_banner_timer_h", "um_tg_banner_timer_m", "um_tg_banner_timer_s");
            _timerFormatter.Reset();
        }
    }

    protected virtual void CreateDebugController()
    {
    }

    public virtual void ShowDebugMenu()
    {
    }

    protected override void OnDestroy()
    {
        // The event is static and would keep a destroyed widget alive and call it. It is removed
        // here directly because an override of Unsubscribe may return early when the widget was
        // never initialised.
        TodaysGoalsController.OnInitialized -= Init;
        Unsubscribe();
    }
}
