/*
 * Holds the state behind the tournament windows and popups and guards what may be shown. A popup
 * takes one of two routes: RequestShowPopUp stores its type and signals the host adapter until
 * TryShowPendingPopUp uses it up, while ShowPopUp_Internal runs the matching handler at once. No
 * handler runs from here without a current tournament that is not silent. The rest keeps
 * shown-once flags in the data provider, a rotation lock, and access to the windows manager and
 * banner template, which depend on the loaded bundle.
 */
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Tournaments;

/// <summary>
/// Decides which tournament window or popup opens, and when. One popup request waits for the menu screen;
/// while a calibration or leaderboards window it opened is up, no second one opens.
/// </summary>
internal sealed partial class TournamentsUiController : TournamentsSubControllerBase, ITournamentsUiFlow
{
    private readonly Dictionary<PopUpType, PopUpTypeHandlerBase> _popUpHandlers = new();
    private bool _isOnTournamentScreen;
    private bool _isPopUpRequested;
    /// <summary>
    /// There is room for one request: a later one overwrites the type, and the value counts only
    /// while _isPopUpRequested is true.
    /// </summary>
    private PopUpType _requestedPopUpType;
    private bool _isClickSoundDue;
    private Action<BackendSingleResponse>? _loadingSucceeded;
    private Action? _loadingFailed;

    public TournamentsUiController(TournamentsController controller, TournamentsInitializationData data)
        : base(controller, data)
    {
        _popUpHandlers.Add(PopUpType.EventEnded, new EventFinishedPopUpHandler(controller));
        _popUpHandlers.Add(PopUpType.CalibrationPassed, new CalibrationFinishedPopUpHandler(controller));
        _popUpHandlers.Add(PopUpType.NoInternet, new NoInternetPopUpHandler(controller));
        _popUpHandlers.Add(PopUpType.LeaderboardUpdateFail, new LeaderboardUpdateFailPopUpHandler(controller));
        _popUpHandlers.Add(PopUpType.SmthWrong, new SmthWrongPopUpHandler(controller));
        // NoEvent shares its handler class with SmthWrong but has its own instance. A type missing
        // from this table shows nothing, because the lookup in ShowPopUp_Internal passes over it
        // without an error.
        _popUpHandlers.Add(PopUpType.NoEvent, new SmthWrongPopUpHandler(controller));
    }

    /// <summary>Raised the first time ever that the menu banner showed a tournament.</summary>
    public event Action? OnBannerHasBeenShown;

    public bool IsBannerShown
    {
        get => Data.DataProvider.GetValue(Constants.BannerShownKey, false);
        set => Data.DataProvider.SetValue(Constants.BannerShownKey, value);
    }

    public bool IsTutorialPopUpShown
    {
        get => Data.DataProvider.GetValue(Constants.TutorialShownKey, false);
        set => Data.DataProvider.SetValue(Constants.TutorialShownKey, value);
    }

    /// <summary>Whether a popup request waits for the menu screen.</summary>
    public bool IsPopUpRequested => _isPopUpRequested;

    /// <summary>Whether the screen orientation is held fixed around an animation.</summary>
    public bool IsAutorotationLocked { get; private set; }

    public bool CanShowUi => Current is { Silent: false } && Controller.EventController?.ResourcesLoader.BundleData.CurrentBundleData is not null;

    /// <summary>The host's windows manager, holding the loaded package's window settings.</summary>
    public IWindowsManager? WindowsManager
    {
        // Reading this has a side effect: while the loaded bundle has screen settings, every read
        // hands them to the manager, so callers get one that already knows them. TopScreenId and
        // TryShowPendingPopUp come through here too. Without an adapter the result is null.
        get
        {
            IWindowsManager? manager = Data.UiAdapter?.GetWindowsManager();
            if (manager is not null && Controller.EventController?.ResourcesLoader.BundleData.CurrentBundleData?.UiScreenSettings is { } settings)
            {
                manager.AddUiSceneSettings(settings);
            }

            return manager;
        }
    }

    private TournamentEvent? Current => Controller.EventController?.CurrentTournament;

    private bool IsTablet => ScreenUtils.IsTablet;

    internal void RequestShowPopUp(PopUpType type)
    {
        _isPopUpRequested = true;
        _requestedPopUpType = type;
        Data.UiAdapter?.RequestShowPopUp();
    }

    public void TryShowPendingPopUp()
    {
        // A request that cannot be shown yet is kept, so a later call can try again.
        if (!_isPopUpRequested || !CanShowUi || WindowsManager is null)
        {
            return;
        }

        // The request is used up before its type is looked at. A waiting NoInternet, for example,
        // is cancelled here and opens nothing, while CalibrationPassed goes on to its handler.
        // Clearing first also keeps a request made by that handler from being wiped.
        _isPopUpRequested = false;
        Data.UiAdapter?.CancelRequestShowPopup();
        if (_requestedPopUpType is PopUpType.CalibrationPassed or PopUpType.EventEnded)
        {
            ShowPopUp_Internal(_requestedPopUpType);
        }
    }

    public void ShowFinishPopUp()
    {
        // Drops the waiting request whatever its type, so it cannot open on top of or after the
        // finish popup shown here.
        _isPopUpRequested = false;
        Data.UiAdapter?.CancelRequestShowPopup();
        ShowPopUp_Internal(PopUpType.EventEnded);
    }

    internal void ShowPopUp_Internal(PopUpType type)
    {
        if (Current is { Silent: false } current && _popUpHandlers.TryGetValue(type, out PopUpTypeHandlerBase? handler))
        {
            handler.ProceedPopUp(current);
        }
    }

    public void OnBannerShown()
    {
        if (IsBannerShown)
        {
            return;
        }

        // The flag is stored before the event is raised, so a listener that leads back into this
        // method stops at the check above.
        IsBannerShown = true;
        OnBannerHasBeenShown?.Invoke();
    }

    public void CloseTournamentsScreen() => _isOnTournamentScreen = false;

    public void DisableAutorotation()
    {
        // Where the host data does not enable autorotation there is nothing to hold, and the lock
        // keeps its value.
        if (Data.EnabledAutorotation)
        {
            IsAutorotationLocked = true;
        }
    }

    public void EnableAutorotation()
    {
        if (Data.EnabledAutorotation)
        {
            IsAutorotationLocked = false;
        }
    }

    /// <summary>The banner template the loaded package holds for this device class; none while no UI can show.</summary>
    public UiTemplate? GetBannerTemplate<T>()
        where T : Hostbridge.Component =>
        CanShowUi ? Controller.EventController!.ResourcesLoader.BundleData.CurrentBundleData!.UiScreenSettings!.GetPrefab<T>(IsTablet) : null;

    void ITournamentsUiFlow.RequestCalibrationPassedPopUp() => RequestShowPopUp(PopUpType.CalibrationPassed);

    bool ITournamentsUiFlow.IsLeaderboardsOpened(IWindowsManager windowsManager) =>
        windowsManager.IsOpened<TournamentsLeaderboardsScreenController>() || windowsManager.IsOpened<TournamentsLeaderboardsModalScreenController>();

    bool ITournamentsUiFlow.OpenCurrentTournamentInfoScreen(string from, bool sendRequest) => OpenCurrentTournamentInfoScreen(null, from, sendRequest, null);

    private string? TopScreenId => WindowsManager?.GetTop()?.ScreenId;
}
