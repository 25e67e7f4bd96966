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

    public static void BuildDcGame() => Build<DcGameSceneContext>(Settings(DCGameScreenTemplates.Window()));

    public static void BuildTodaysGoalsGame() => Build<TodayGoalsGameSceneContext>(Settings(TodaysGoalsGameScreenTemplates.Window()));

    /// <summary>The windows a one-word scene opens: its game screen, the pause popup, the win screens and the shell's popups.</summary>
    public static UiSceneSettings Settings(UiTemplate gameScreen)
    {
        var prefabs = new DevicePrefabs
        {
            Windows = [gameScreen, PausePopupTemplates.Window(), WinScreen2ViewTemplate.For(WinTheme), RateUsWindowTemplate.Window(), TalvPopupTemplate.Create(), .. ShellPopupTemplates.Windows()],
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
