using Game.EventSystem;
using Talvonar.Ads;
using Talvonar.Core;
using Talvonar.Wrappers;

namespace Quillmarsh;

// What the return to the menu after a long background stay works with.
internal sealed class ComeBackToMenuServices
{
    public required IAppStateSource AppState { get; init; }

    public required IBannerAds Banner { get; init; }

    public required ITalvUtils TalvUtils { get; init; }

    public required QuillmarshEventSystem EventSystem { get; init; }

    // Loads the menu scene.
    public required Action LoadMenu { get; init; }

    // The scene's keyed timers, when it has them.
    public Func<TimerManager?> Timers { get; init; } = () => null;

    public TimeProvider Clock { get; init; } = TlTime.Provider;

    /// <summary>The game's own: the app controller's states, the ads manager's banner, the scene's timers and the scene loader.</summary>
    public static ComeBackToMenuServices FromProjectContext() => new()
    {
        AppState = new AppControllerStates(ProjectServices.Require<ITalvAppControllerImpl>()),
        Banner = new AdsBanner(ProjectServices.Require<IAdsManager>()),
        TalvUtils = ProjectServices.Require<ITalvUtils>(),
        EventSystem = ProjectServices.Require<QuillmarshEventSystem>(),
        LoadMenu = () => SceneLoadHelper.Instance.LoadScene(Scenes.Menu),
        Timers = ProjectServices.Optional<TimerManager>,
    };

    // Listens to the app controller only while someone listens here: the controller outlives the scene.
    private sealed class AppControllerStates(ITalvAppControllerImpl app) : IAppStateSource
    {
        private Action<bool>? _handlers;

        public event Action<bool>? AppStateChanged
        {
            add
            {
                if (_handlers is null)
                {
                    app.AppStateChanged += OnAppState;
                }

                _handlers += value;
            }
            remove
            {
                _handlers -= value;
                if (_handlers is null)
                {
                    app.AppStateChanged -= OnAppState;
                }
            }
        }

        private void OnAppState(TalvAppState state) => _handlers?.Invoke(state == TalvAppState.foreground);
    }

    private sealed class AdsBanner(IAdsManager ads) : IBannerAds
    {
        public void HideBanner() => ads.HideBanner();
    }
}
