using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.App.Menu;

/// <summary>A local level pack whose levels the level manager refuses: Play must answer, not leave the player on a dead menu.</summary>
public sealed class RefusedLevelPlayTests
{
    // The local copy the level manager opens for English at the shipped version list's version.
    private static void WriteRefusedPack()
    {
        string folder = Path.Combine(Engine.Current!.PersistentDataPath, "Levels");
        Directory.CreateDirectory(folder);
        var refused = BinarySerializerFacade.Serialize(new LevelContent
        {
            words = [new LevelWord { word = "HUGE", XD = 1 }],
            width = 32767,
            heigth = 32767,
        });
        var levels = Enumerable.Range(0, 20).Select(id => ("Line/" + id, refused)).ToList();
        File.WriteAllBytes(Path.Combine(folder, "en_v4.zez"), ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], levels));
    }

    [Fact]
    public void Play_on_a_refused_level_reports_it_and_leaves_a_menu_that_still_answers()
    {
        using var scene = new MenuScene(() =>
        {
            PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
            PlayerPrefsManager.SetCurrentLineLevel(4);
            PlayerPrefsManager.IsStatsWhatsNewShown = true;
            WriteRefusedPack();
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
}
