using Hostbridge;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The daily-challenge and today's-goals game scenes: their contexts with the keyed timers, a canvas whose
/// windows manager knows the one-word screen, the popups and the win screen.
/// </summary>
internal static class OneWordScenes
{
    public const string WinTheme = "light";

    public static void BuildDcGame() => Build<DcGameSceneContext>(Settings());

    public static void BuildTodaysGoalsGame() => Build<TodayGoalsGameSceneContext>(Settings());

    /// <summary>The windows the one-word scenes open: the normal game scene's with the one-word screen and the win screen.</summary>
    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs
        {
            Windows = [DCGameScreenTemplates.Window(), PausePopupTemplates.Window(), WinScreen2ViewTemplate.For(WinTheme), RateUsWindowTemplate.Window(), TalvPopupTemplate.Create(), .. ShellPopupTemplates.Windows()],
            ViewControllers = [DailyChallengeWinScreenTemplate.Window<DailyChallengeWinScreenQuillmarsh>(), DailyChallengeLoseScreenTemplate.Window(), DailyChallengeImageWinScreenTemplate.Window()],
        };
        return new UiSceneSettings(prefabs, prefabs);
    }

    /// <summary>A game scene of its own windows: the context with the keyed timers, the watcher of long stays in the background and the canvas; the context opens the first window.</summary>
    internal static void Build<T>(UiSceneSettings windows)
        where T : MonoContextBase
    {
        var context = new SceneObject("SceneContext", typeof(T)).Get<T>()!;
        context.Bind(context.sceneObject.Add<TimerManager>());
        context.sceneObject.Add<ComeBackToMenu>();
        var manager = GameCanvas.Create(context);
        manager.Initialize(windows, ProjectServices.Require<ILocalizationListener>());
    }
}
