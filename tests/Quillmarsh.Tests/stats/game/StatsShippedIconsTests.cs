/*
 * Checks how the shipped statistics settings find a metric's icon. One test runs on the shipped
 * content and expects the sprite the manifest holds. The other builds a tiny content folder whose
 * manifest names one picture, and adds that picture only after the settings are made, so the
 * moment of reading decides the result.
 */
using Hostbridge;
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsShippedIconsTests
{
    [Fact]
    public void Every_metric_has_the_shipped_icon_at_the_sharpest_scale()
    {
        using var game = new HeadlessGame();
        StatsSettings settings = StatsQz.ShippedSettings();

        foreach ((StatsItemType type, string sprite) in new[] { (StatsItemType.GamesStarted, "icon_play"), (StatsItemType.BestTime, "icon_timer"), (StatsItemType.TournamentsTop5, "icon_leaderboard") })
        {
            Sprite? icon = settings.GetParameterIcon(type);
            Assert.NotNull(icon);
            // Same and not Equal: the settings must hand out the manifest's own sprite, not a
            // second copy of it.
            Assert.Same(SpriteManifest.Current.Get(sprite, SpriteManifest.Largest), icon);
        }
    }

    // The settings are made at start-up; their pictures are read only when a statistics screen asks, so a
    // picture is read as it is then, and a damaged or missing one still gives no icon.
    [Theory]
    [InlineData("good", true)]
    [InlineData("damaged", false)]
    [InlineData("missing", false)]
    public void An_icon_is_read_when_first_asked_for_and_a_damaged_or_missing_one_is_none(string picture, bool shown)
    {
        string folder = Directory.CreateTempSubdirectory("quillmarsh-stats-icons-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Sprites"));
            File.WriteAllText(
                Path.Combine(folder, SpriteManifest.ManifestPath),
                "{\"sprites\":[{\"name\":\"icon_play\",\"images\":[{\"scale\":1,\"file\":\"Sprites/play.png\"}]}]}");
            using var game = new HeadlessGame(contentDirectory: folder);
            // The manifest already names a file that does not exist yet; if the pictures were read
            // here, the good case would end without an icon.
            StatsSettings settings = StatsQz.ShippedSettings();

            string path = Path.Combine(folder, "Sprites", "play.png");
            if (picture == "good")
            {
                File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Sprites", "1x", "pill.png"), path);
            }
            else if (picture == "damaged")
            {
                // Starts like a PNG and then breaks off, so a look at the first bytes alone would
                // accept it.
                File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
            }

            Sprite? icon = settings.GetParameterIcon(StatsItemType.GamesStarted);
            Assert.Equal(shown, icon is not null);
            // A repeated request gives the same answer, be it one shared sprite or null.
            Assert.Same(icon, settings.GetParameterIcon(StatsItemType.GamesStarted));
            Assert.Null(settings.GetParameterIcon(StatsItemType.GamesWon));
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before its content folder is
            // deleted.
            Directory.Delete(folder, true);
        }
    }
}
