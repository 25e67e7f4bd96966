using System.Collections;
using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The splash scene's one window: it waits until the game has finished starting, then leaves for the first
/// tutorial level (a player who never completed it) or for the menu.
/// </summary>
internal sealed class SplashScreenController : AbstractWindowController<SplashScreenView>
{
    public const string SplashScreenId = "splash_screen";
    public const float MenuDelay = 1f;
    public const float LevelPackPoll = 0.1f;

    public override string ScreenId => SplashScreenId;

    protected override void OnSubscribe()
    {
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        base.OnShow(playAnimation, onComplete);
        _view?.StartScale();
        // The scene loader is the last thing the start-up binds.
        ProjectContext.AddCallback<SceneLoadHelper>(_ => _view?.StartRoutine(Leave()), false);
    }

    private static IEnumerator Leave()
    {
        yield return Wait.FixedStep;
        if (PlayerPrefsManager.IsFirstTutorCompleteSession)
        {
            yield return Wait.Seconds(MenuDelay);
            SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
            yield break;
        }

        var levels = ProjectServices.Require<LevelManager>();
        while (!levels.IsLevelsLoaded)
        {
            yield return Wait.Seconds(LevelPackPoll);
        }

        levels.StartLevelById(GameModeType.Tutorial, 0);
        // A tutorial level the pack lacks or the level manager refuses would open an empty board for good.
        if (levels.GameDataManager?.LevelContent is null)
        {
            SceneLoadHelper.ReportNoLevelContent();
            SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
            yield break;
        }

        SceneHelper.LoadScene(Scenes.Game);
    }
}
