using Talvonar.Ads;
using Talvonar.Core.DI;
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

        ProjectContext.GetInstance<LevelManager>()?.StartLevelById(GameModeType.Tutorial, 0);
        windows.Open<TutorialGameScreenController>(false);
    }
}
