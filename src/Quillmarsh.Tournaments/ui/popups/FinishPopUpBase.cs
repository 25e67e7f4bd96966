using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// A one-button end popup: the button and the back key close it, and its open data's close action runs one
/// frame after it hid. Analytics go out only for valid open data.
/// </summary>
internal abstract class FinishPopUpBase<T> : AbstractWindowViewController, IOpen<T>
    where T : TournamentUISettings
{
    public Button? _actionButton;
    public Canvas? _windowCanvas;

    public T? Settings { get; private set; }

    /// <summary>The module of the tournament shown; the sound and the close action go through it.</summary>
    protected TournamentsController? Module => Settings?.Tournament?.Controller ?? TournamentsController.Instance;

    public virtual void Open(T settings)
    {
        Settings = settings;
        if (IsSettingsValid())
        {
            TournamentsAnalytics.TournamentScreen(settings.Tournament!.Name, AnalyticsPopUpType(), settings.Placement, 0);
        }
    }

    /// <summary>
    /// The windows manager also reports a popup opening above as a hide, though this window stays shown under it:
    /// the open data and the close action belong to the real hiding.
    /// </summary>
    protected bool IsCovered => IsShown;

    protected abstract TournamentsAnalytics.PopupType AnalyticsPopUpType();

    protected virtual bool IsSettingsValid() => Settings?.Tournament is not null;

    protected override void ShowLogic(Action? onComplete)
    {
        if (Settings is not null && _windowCanvas is not null)
        {
            _windowCanvas.overrideSorting = Settings.OverrideSorting;
            if (Settings.OverrideSorting)
            {
                _windowCanvas.sortingOrder = Settings.SortingOrder;
            }
        }

        base.ShowLogic(onComplete);
    }

    protected override void OnSubscribe()
    {
        base.OnSubscribe();
        _actionButton?.onClick.AddListener(OnActionButton);
        if (_manager is not null)
        {
            _manager.OnEscape = OnActionButton;
        }
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        _actionButton?.onClick.RemoveListener(OnActionButton);
    }

    protected override void AfterHide()
    {
        base.AfterHide();
        if (IsCovered)
        {
            return;
        }

        TournamentsController? module = Module;
        Action? onClose = Settings?.OnClose;
        Settings = null;
        PopUpActions.NextFrame(module, onClose);
    }

    private void OnActionButton()
    {
        if (IsSettingsValid())
        {
            TournamentsAnalytics.TournamentScreenAction(Settings!.Tournament!.Name, AnalyticsPopUpType(), TournamentsAnalytics.CloseAction.ok);
        }

        PopUpActions.ClickSound(Module);
        _manager?.Back();
    }
}
