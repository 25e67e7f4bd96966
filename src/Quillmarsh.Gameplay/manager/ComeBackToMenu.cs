using Hostbridge;

namespace Quillmarsh;

// Sends a game back to the menu when the app comes back after a long stay in the background. Each game
// scene adds one to its context's object.
public sealed class ComeBackToMenu : SceneBehaviour
{
    private DateTimeOffset _backgroundMoment;
    private ComeBackToMenuServices? _services;

    // Raised before leaving, so a pending rewarded hint can give up.
    public static event Action? OnBackRequired
    {
        add => Run.OnBackRequired += value;
        remove => Run.OnBackRequired -= value;
    }

    // Tests set their own before the component starts; otherwise it takes the game's.
    internal ComeBackToMenuServices? Services { get; set; }

    protected override void Start()
    {
        _services = Services ?? ComeBackToMenuServices.FromProjectContext();
        _backgroundMoment = _services.Clock.GetLocalNow();
        _services.AppState.AppStateChanged += OnAppStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_services != null)
        {
            _services.AppState.AppStateChanged -= OnAppStateChanged;
        }
    }

    private void OnAppStateChanged(bool isForeground)
    {
        ComeBackToMenuServices services = _services!;
        if (!isForeground)
        {
            _backgroundMoment = services.Clock.GetLocalNow();
            return;
        }
        if (!GameManager.IsGameScreen || (services.Clock.GetLocalNow() - _backgroundMoment).TotalSeconds <= PlayerPrefsManager.GameWaitInBackToMenu)
        {
            return;
        }
        Run.OnBackRequired?.Invoke();
        if (GameManager.IsRewardedAd)
        {
            return;
        }
        services.Timers()?.StopAll();
        services.Banner.HideBanner();
        services.TalvUtils.ShowStatusBar();
        GameManager.IsBackToMenuUsingBackButtonOnGameScreen = true;
        services.EventSystem.LevelFailed(GameManager.GameModeType, GameManager.LevelUid, GameManager.TotalTimeInOneGame);
        GameManager.IsNeedLoadGame = false;
        services.LoadMenu();
    }

    // Handlers belong to one engine run: a second engine in the process starts with none.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public Action? OnBackRequired;
    }
}
