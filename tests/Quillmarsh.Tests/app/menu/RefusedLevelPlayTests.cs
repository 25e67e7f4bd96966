/*
 * Presses play, or loads the game scene directly, with packs prepared by RefusedLevelPack, and
 * reads the outcome from the active scene, the top window and the game_handled_exception events.
 * The first test damages the copy in the game's data folder, while the other two hand MenuScene a
 * content folder of their own. That folder must outlive the game that reads it, so the scene is
 * created inside the try block and the folder removed in its finally.
 */
using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Menu;

/// <summary>
/// Level packs whose levels the level manager refuses: a damaged local copy gives way to the shipped pack, and a
/// level the shipped pack itself refuses is reported, leaving a menu that still answers.
/// </summary>
public sealed class RefusedLevelPlayTests
{
    [Fact]
    public void Play_on_a_level_the_local_copy_refuses_plays_it_from_the_shipped_pack()
    {
        using var scene = new MenuScene(() =>
        {
            PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
            PlayerPrefsManager.SetCurrentLineLevel(4);
            PlayerPrefsManager.IsStatsWhatsNewShown = true;
            // The callback runs inside MenuScene's constructor, when the scene variable is not yet
            // assigned, so the data folder is reached through the current engine.
            RefusedLevelPack.Write(Engine.Current!.PersistentDataPath, "Line");
        });

        scene.Click(scene.View.lineGameButton!);
        scene.RunUntil(() => scene.Top is GameScreenController { IsShown: true }, "the game screen");

        Assert.Equal(GameModeType.Line, scene.Game.Level.GameModeType);
        Assert.NotNull(scene.Game.Level.LevelContent);
        Assert.NotEmpty(scene.Game.Level.AllAvailableWords);
        // Falling back to the shipped pack is not reported as an error, because the player still
        // gets the level.
        Assert.DoesNotContain(scene.Game.Plugins.Analytics.ReadEvents(), e => (string?)e["event"] == "game_handled_exception" && (string?)e["params"]!["module"] == "game");
        // The refused copy is deleted, so the next play does not run into it again.
        Assert.False(File.Exists(Path.Combine(scene.Engine.PersistentDataPath, "Levels", RefusedLevelPack.LocalName)));
    }

    [Fact]
    public void Play_on_a_level_the_shipped_pack_refuses_reports_it_and_leaves_a_menu_that_still_answers()
    {
        string content = RefusedLevelPack.ShippedIn("Line");
        try
        {
            // The using declaration ends with the try block, so the game is disposed before the
            // finally removes its content folder.
            using var scene = new MenuScene(() =>
            {
                PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
                PlayerPrefsManager.SetCurrentLineLevel(4);
                PlayerPrefsManager.IsStatsWhatsNewShown = true;
            }, content: content);

            // The second press shows that the first refusal left the button working. Each press
            // adds one report, so the count equals the number of presses.
            for (int press = 1; press <= 2; press++)
            {
                scene.Click(scene.View.lineGameButton!);
                scene.Run(1f);
                Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
                Assert.True(scene.Top is MenuScreenController { IsShown: true });
                var reports = scene.Game.Plugins.Analytics.ReadEvents()
                    .Where(e => (string?)e["event"] == "game_handled_exception" && (string?)e["params"]!["module"] == "game").ToArray();
                Assert.Equal(press, reports.Length);
                Assert.Equal("no_data", (string?)reports[^1]["params"]!["reason"]);
            }
        }
        finally
        {
            RefusedLevelPack.Remove(content);
        }
    }

    // How to play on the options screen loads the game scene straight away for the tutorial.
    [Fact]
    public void How_to_play_on_a_tutorial_level_the_shipped_pack_refuses_reports_it_and_comes_back_to_the_menu()
    {
        string content = RefusedLevelPack.ShippedIn("Tutorial");
        try
        {
            using var scene = new MenuScene(() => PlayerPrefsManager.IsStatsWhatsNewShown = true, content: content);
            // Set only once the menu is up, so that it decides what the game scene loaded next
            // will start.
            PlayerPrefsManager.IsTutorStarted = true;

            SceneHelper.LoadScene(Scenes.Game);
            // The second covers both the load of the game scene and the way back to the menu.
            scene.Run(1f);

            Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
            Assert.False(scene.Top is TutorialGameScreenController);
            // Single makes sure that the refusal is reported once and that coming back does not
            // try the level again.
            var report = Assert.Single(scene.Game.Plugins.Analytics.ReadEvents(),
                e => (string?)e["event"] == "game_handled_exception" && (string?)e["params"]!["module"] == "game");
            Assert.Equal("no_data", (string?)report["params"]!["reason"]);
        }
        finally
        {
            RefusedLevelPack.Remove(content);
        }
    }
}
