using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Menu;

/// <summary>A local level pack whose levels the level manager refuses: Play must answer, not leave the player on a dead menu.</summary>
public sealed class RefusedLevelPlayTests
{
    [Fact]
    public void Play_on_a_refused_level_reports_it_and_leaves_a_menu_that_still_answers()
    {
        using var scene = new MenuScene(() =>
        {
            PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
            PlayerPrefsManager.SetCurrentLineLevel(4);
            PlayerPrefsManager.IsStatsWhatsNewShown = true;
            RefusedLevelPack.Write(Engine.Current!.PersistentDataPath, "Line");
        });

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

    // How to play on the options screen loads the game scene straight away for the tutorial.
    [Fact]
    public void How_to_play_on_a_refused_tutorial_level_reports_it_and_comes_back_to_the_menu()
    {
        using var scene = new MenuScene(() =>
        {
            PlayerPrefsManager.IsStatsWhatsNewShown = true;
            RefusedLevelPack.Write(Engine.Current!.PersistentDataPath, "Tutorial");
        });
        PlayerPrefsManager.IsTutorStarted = true;

        SceneHelper.LoadScene(Scenes.Game);
        scene.Run(1f);

        Assert.Equal((int)Scenes.Menu, SceneLoader.GetActiveScene().buildIndex);
        Assert.False(scene.Top is TutorialGameScreenController);
        var report = Assert.Single(scene.Game.Plugins.Analytics.ReadEvents(),
            e => (string?)e["event"] == "game_handled_exception" && (string?)e["params"]!["module"] == "game");
        Assert.Equal("no_data", (string?)report["params"]!["reason"]);
    }
}
