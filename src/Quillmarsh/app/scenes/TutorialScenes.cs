using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The game scene with the tutorial; its context chooses between the tutorial screen and the normal game screen.</summary>
internal static class TutorialScenes
{
    public static void BuildGame() => OneWordScenes.Build<GameSceneContext>(Settings());

    /// <summary>The normal game scene's windows with the tutorial screen and the win screen.</summary>
    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs
        {
            Windows = [GameScreenTemplates.Window(), TutorialGameScreenTemplates.Window(), PausePopupTemplates.Window(), WinScreen2ViewTemplate.For(OneWordScenes.WinTheme), RateUsWindowTemplate.Window(), .. ShellPopupTemplates.Windows()],
        };
        return new UiSceneSettings(prefabs, prefabs);
    }
}
