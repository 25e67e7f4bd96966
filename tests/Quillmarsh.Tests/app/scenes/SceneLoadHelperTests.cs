/*
 * Loads a scene through SceneLoadHelper, runs the game for half a second and compares the active
 * scene, the top window and the level's mode with the row. A handler on the event hub collects
 * announcements from before the load.
 */
using Game.EventSystem;
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.App;

// The one-word and today's-goals scenes open by the game scene's road: a level of their mode started and announced.
public sealed class SceneLoadHelperTests
{
    [Theory]
    [InlineData(Scenes.DCGame, GameModeType.Line, typeof(DCGameScreenController))]
    [InlineData(Scenes.TodaysGoalsGame, GameModeType.TodaysGoals, typeof(TodaysGoalsGameScreenController))]
    public void A_level_scene_opens_on_the_next_level_of_its_mode_with_the_level_announced(Scenes scene, GameModeType mode, Type screen)
    {
        using var game = new GameScreenScene();
        var started = new List<(GameModeType, int)>();
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelStarted += (m, id) => started.Add((m, id));

        SceneLoadHelper.Instance.LoadLevelScene(scene);
        game.Run(0.5f);

        Assert.Equal((int)scene, SceneLoader.GetActiveScene().buildIndex);
        Assert.IsType(screen, game.Windows.GetTop());
        Assert.Equal(mode, game.Level.GameModeType);
        // The whole list is compared, so a second announcement, or one carrying another level's
        // id, fails as well.
        Assert.Equal([(mode, game.Level.LevelUid)], started);
    }
}
