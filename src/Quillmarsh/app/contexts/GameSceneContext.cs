using Talvonar.Ads;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The context of the scene of line levels and the tutorial; it owns the scene's services until the scene unloads.</summary>
public sealed class GameSceneContext : LevelSceneContext
{
    public const string StartPlacement = "game_start";

    protected override void InitContainer()
    {
        base.InitContainer();
        Bind(FewButtonAlertPopupStartData.Shipped());
    }

    // The tutorial until it is done, then once more when the player asks how to play; otherwise the line level.
    protected override void OpenFirstWindow(IWindowsManager windows)
    {
        if (PlayerPrefsManager.IsFirstTutorCompleteSession && !PlayerPrefsManager.IsTutorStarted)
        {
            new GameStartHelper<GameScreenController>(ProjectServices.Require<IAdsManager>(), Utils, windows, StartPlacement).Initialize();
            return;
        }

        if (PlayerPrefsManager.IsFirstTutorCompleteSession)
        {
            PlayerPrefsManager.IsTutorStarted = false;
        }

        LevelManager levels = ProjectServices.Require<LevelManager>();
        levels.StartLevelById(GameModeType.Tutorial, 0);
        // A tutorial level that cannot be played goes back to the menu, as a line level does, not to an empty board.
        if (levels.GameDataManager?.LevelContent is null)
        {
            SceneLoadHelper.ReportNoLevelContent();
            SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
            return;
        }

        windows.Open<TutorialGameScreenController>(false);
    }
}
