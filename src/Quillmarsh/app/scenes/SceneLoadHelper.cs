using Game.EventSystem;
using Hostbridge;
using Talvonar.Ads;
using Talvonar.Analytics;
using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>Loads scenes; the game scene first makes the player's next line level current.</summary>
public sealed class SceneLoadHelper
{
    public static SceneLoadHelper Instance { get; } = new();

    public void LoadScene(Scenes scene)
    {
        HideBanner();
        if (scene == Scenes.Game)
        {
            scene = StartLevel(GameModeType.Line) ? LineScene() : Scenes.Menu;
        }

        SceneHelper.LoadScene(scene);
    }

    /// <summary>
    /// Opens a level scene on the player's next level of its mode by the road the game scene takes: the one-word
    /// scene plays the next line level whatever the player's game type, the today's-goals scene its own mode's.
    /// </summary>
    public void LoadLevelScene(Scenes scene)
    {
        if (scene is not (Scenes.DCGame or Scenes.TodaysGoalsGame))
        {
            LoadScene(scene);
            return;
        }

        HideBanner();
        bool started = StartLevel(scene == Scenes.TodaysGoalsGame ? GameModeType.TodaysGoals : GameModeType.Line);
        SceneHelper.LoadScene(started ? scene : Scenes.Menu);
    }

    private static void HideBanner()
    {
        if (ProjectContext.TryGetInstance<IAdsManager>(out var ads))
        {
            ads?.HideBanner();
        }
    }

    private static Scenes LineScene() => GameManager.LineGameType == GameType.OneWord ? Scenes.DCGame : Scenes.Game;

    // A level the pack does not hold keeps the player in the menu.
    private static bool StartLevel(GameModeType mode)
    {
        var levels = ProjectContext.GetInstance<LevelManager>();
        levels?.StarLevel(mode);
        var data = levels?.GameDataManager;
        if (data?.LevelContent is null)
        {
            AnalyticsManager.GameHandledException(nameof(SceneLoadHelper), GameHandledReason.no_data, "level", "no level record");
            return false;
        }

        int levelId = data.LevelUid;
        if (mode == GameModeType.Line)
        {
            var type = PlayerPrefsManager.GameType;
            GameManager.LineGameType = type == GameType.Mixed ? GameMixModeResolver.GetGameType(levelId, true) : type;
        }

        ProjectContext.GetInstance<QuillmarshEventSystem>()?.LevelStarted(data.GameModeType, levelId);
        if (mode == GameModeType.Line)
        {
            ProjectContext.GetInstance<AbTestAdaptiveLogicController>()?.ApplyStartLevel(levelId, data.TotalGameWords);
        }

        return true;
    }
}
