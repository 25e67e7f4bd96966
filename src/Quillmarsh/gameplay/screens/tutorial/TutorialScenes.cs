using Talvonar.Core.DI;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The game scene with the tutorial: until the first tutorial is completed the scene plays the tutorial level
/// on the tutorial screen, afterwards the current level on the normal game screen.
/// </summary>
public static class TutorialScenes
{
    public static void BuildGame() => OneWordScenes.Build<GameSceneContext>(Settings(), Open);

    /// <summary>The normal game scene's windows with the tutorial screen and the win screen.</summary>
    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs
        {
            Windows = [GameScreenTemplates.Window(), TutorialGameScreenTemplates.Window(), PausePopupTemplates.Window(), WinScreen2ViewTemplate.For(OneWordScenes.WinTheme), RateUsWindowTemplate.Window(), .. ShellPopupTemplates.Windows()],
        };
        return new UiSceneSettings(prefabs, prefabs);
    }

    private static void Open(WindowsManager manager)
    {
        if (PlayerPrefsManager.IsFirstTutorCompleteSession)
        {
            manager.Open<GameScreenController>();
            return;
        }

        ProjectContext.GetInstance<LevelManager>()?.StartLevelById(GameModeType.Tutorial, 0);
        manager.Open<TutorialGameScreenController>();
    }
}
