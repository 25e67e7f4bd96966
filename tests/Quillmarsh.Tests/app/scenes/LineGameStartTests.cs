/*
 * Starts a level through SceneLoadHelper with a stored game type and checks the counter, the
 * active scene and three announcements. Analytics calls are read from the plugin call log and the
 * hub's event from a handler, and both are merged into one list that the assertions read by
 * position.
 */
using Game.EventSystem;
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.App;

// A line-game start is counted once, sets the game id, is announced to analytics and then to the game's
// event hub, and plays in the scene of its game type.
public sealed class LineGameStartTests
{
    [Theory]
    [InlineData(GameType.Classic, Scenes.Game, "standart", "Classic")]
    [InlineData(GameType.Timer, Scenes.Game, "standart", "Timer")]
    [InlineData(GameType.OneWord, Scenes.DCGame, "dc", "Classic")]
    public void A_line_start_counts_announces_and_picks_the_scene_of_its_type(GameType stored, Scenes scene, string mode, string type)
    {
        using var game = new GameScreenScene();
        PlayerPrefsManager.ConfigGameType = stored;
        var order = new List<string>();
        // Calls logged up to here belong to setting up the scene; the count lets the query below
        // skip them.
        int calls = game.Plugins.Calls.Count;
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelStarted += (_, uid) => order.Add("level started " + uid);
        int lineStarts = PlayerPrefsManager.NewLineGameStart;

        // Every row asks for Scenes.Game, so when the OneWord row ends in DCGame it is the stored
        // type that chose the scene.
        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        int uid = game.Level.LevelUid;
        // Inserting at index 0 puts the logged calls, in their own order, ahead of what the
        // handler has added by now.
        order.InsertRange(0, game.Plugins.Calls.Skip(calls)
            .Where(c => c.Method == "AnalyticsSetProperty" || (c.Method == "AnalyticsSendEvent" && (string)c.Args[0]! == "g_start_anyGame"))
            .Select(c => c.Method + " " + c.Args[0] + " " + c.Args[1]));
        game.Run(0.3f);

        Assert.Equal(lineStarts + 1, PlayerPrefsManager.NewLineGameStart);
        Assert.Equal((int)scene, SceneLoader.GetActiveScene().buildIndex);
        Assert.Equal(3, order.Count);
        Assert.Equal("AnalyticsSetProperty game_id " + uid, order[0]);
        Assert.StartsWith("AnalyticsSendEvent g_start_anyGame ", order[1]);
        Assert.Contains($"\"levelId\":{uid},", order[1]);
        Assert.Contains($"\"game_mode\":\"{mode}\"", order[1]);
        Assert.Contains($"\"type\":\"{type}\"", order[1]);
        Assert.Equal("level started " + uid, order[2]);
    }
}
