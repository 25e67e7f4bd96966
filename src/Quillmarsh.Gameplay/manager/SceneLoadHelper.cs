using Game.EventSystem;
using Hostbridge;
using Talvonar.Ads;
using Talvonar.Analytics;

namespace Quillmarsh;

/// <summary>
/// Loads scenes with the banner hidden; the game scene plays the line level its caller made current (the next one,
/// a replay, a developer's pick) in the scene of its game type.
/// </summary>
public sealed class SceneLoadHelper
{
    public static SceneLoadHelper Instance { get; } = new();

    public void LoadScene(Scenes scene)
    {
        HideBanner();
        if (scene == Scenes.Game)
        {
            scene = StartLineGame();
        }

        SceneHelper.LoadScene(scene);
    }

    /// <summary>
    /// Opens a level scene on the player's next level of its mode: the game scene and the one-word scene play the
    /// next line level (the game scene in the scene of its game type, the one-word scene whatever the player's game
    /// type), the today's-goals scene its own mode's.
    /// </summary>
    public void LoadLevelScene(Scenes scene)
    {
        if (scene == Scenes.Game)
        {
            ProjectServices.Require<LevelManager>().StarLevel(GameModeType.Line);
        }

        if (scene is not (Scenes.DCGame or Scenes.TodaysGoalsGame))
        {
            LoadScene(scene);
            return;
        }

        HideBanner();
        var mode = scene == Scenes.TodaysGoalsGame ? GameModeType.TodaysGoals : GameModeType.Line;
        var levels = ProjectServices.Require<LevelManager>();
        levels.StarLevel(mode);
        GameDataManager? data = levels.GameDataManager;
        if (data?.LevelContent is null)
        {
            ReportNoLevelContent();
            SceneHelper.LoadScene(Scenes.Menu);
            return;
        }

        ProjectServices.Require<QuillmarshEventSystem>().LevelStarted(data.GameModeType, data.LevelUid);
        SceneHelper.LoadScene(scene);
    }

    private static void HideBanner() => ProjectServices.Require<IAdsManager>().HideBanner();

    /// <summary>The handled-exception event of a level that cannot be played.</summary>
    public static void ReportNoLevelContent() =>
        AnalyticsManager.GameHandledException("game", GameHandledReason.no_data, null, "No level Content");

    // The caller has made the level current: the next one (menu, win screen, statistics, tournaments), the same one
    // again (a restart) or a chosen one (the developer window).
    private static Scenes StartLineGame()
    {
        GameDataManager? data = ProjectServices.Require<LevelManager>().GameDataManager;
        if (data?.LevelContent is null)
        {
            ReportNoLevelContent();
            return Scenes.Menu;
        }

        int uid = data.LevelUid;
        PlayerPrefsManager.NewLineGameStart++;
        var stored = PlayerPrefsManager.GameType;
        GameManager.LineGameType = stored == GameType.Mixed ? GameMixModeResolver.GetGameType(uid, true) : stored;
        GameType type = GameManager.LineGameType;
        ProjectServices.Require<AbTestAdaptiveLogicController>().ApplyStartLevel(uid, data.TotalGameWords);
        AnalyticsManager.SetCommonParam(uid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        AnalyticsManager.StartGame(
            uid,
            GameManager.StartGameScene,
            false,
            type == GameType.OneWord ? AnalyticsManager.AnalyticsGameMode.Dc : AnalyticsManager.AnalyticsGameMode.Standart,
            type == GameType.Timer ? GameType.Timer : GameType.Classic);
        ProjectServices.Require<QuillmarshEventSystem>().LevelStarted(data.GameModeType, uid);
        return type == GameType.OneWord ? Scenes.DCGame : Scenes.Game;
    }
}
