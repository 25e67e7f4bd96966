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
        if (ProjectContext.TryGetInstance<IAdsManager>(out var ads))
        {
            ads?.HideBanner();
        }

        if (scene == Scenes.Game)
        {
            scene = StartLineLevel();
        }

        SceneHelper.LoadScene(scene);
    }

    // A level the pack does not hold keeps the player in the menu.
    private static Scenes StartLineLevel()
    {
        var levels = ProjectContext.GetInstance<LevelManager>();
        levels?.StarLevel(GameModeType.Line);
        var data = levels?.GameDataManager;
        if (data?.LevelContent is null)
        {
            AnalyticsManager.GameHandledException(nameof(SceneLoadHelper), GameHandledReason.no_data, "level", "no level record");
            return Scenes.Menu;
        }

        int levelId = data.LevelUid;
        var type = PlayerPrefsManager.GameType;
        GameManager.LineGameType = type == GameType.Mixed ? GameMixModeResolver.GetGameType(levelId, true) : type;
        ProjectContext.GetInstance<QuillmarshEventSystem>()?.LevelStarted(data.GameModeType, levelId);
        ProjectContext.GetInstance<AbTestAdaptiveLogicController>()?.ApplyStartLevel(levelId, data.TotalGameWords);
        return GameManager.LineGameType == GameType.OneWord ? Scenes.DCGame : Scenes.Game;
    }
}
