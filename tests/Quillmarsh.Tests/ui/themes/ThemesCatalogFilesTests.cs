/*
 * Checks how ThemesCatalogFiles.Load builds a ThemesCatalog from a content folder. Two tests read
 * the shipped themes; the others write a catalog.json and theme files to a temporary folder,
 * usually with one part damaged. Pictures come through a callback that returns null here, so no
 * image is needed. The rule under test is that bad input costs only the part it is in: a theme
 * becomes an empty entry, a wrong index becomes 0.
 */
using Hostbridge;
using Talvonar.Themes;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Ui.Themes;

public sealed class ThemesCatalogFilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case has an empty folder of its own.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("themes-content").FullName;

    public void Dispose() => Directory.Delete(_content, true);

    [Fact]
    public void The_shipped_themes_load_with_their_colours_sections_pictures_and_status_bars()
    {
        var names = new List<string>();
        ThemesCatalog catalog = ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), name =>
        {
            // Records which pictures the loader asks for, then supplies none.
            names.Add(name);
            return null;
        });

        Assert.Equal(["light", "dark"], catalog.Themes.Select(t => t!.ThemeName));
        Assert.True(catalog.GetColor(0, "MainColor", out Color main));
        // The shipped value is the opaque colour #25796E.
        Assert.Equal(new Color(0x25 / 255f, 0x79 / 255f, 0x6E / 255f, 1f), main);
        Assert.True(catalog.GetColor(1, "main_color", out _));
        Assert.True(catalog.GetStatusBarStyle(0, true, out StatusBarStyle style));
        Assert.Equal(StatusBarStyle.Dark, style);
        Assert.Contains("background_light", names);
        // The key counts as found although the callback gave no picture, so true does not promise
        // a sprite that can be drawn.
        Assert.True(catalog.GetSprite(0, "Background", out _));
    }

    // A key a theme lacks is drawn in a zero colour, that is not at all.
    [Theory]
    [InlineData("awards")]
    [InlineData("todaysgoals")]
    public void Every_shipped_theme_colours_every_key_of_a_modules_section(string module)
    {
        (string section, string[] keys) = module switch
        {
            "awards" => (new Talvonar.Awards.UI.ThemeSettingAwards().SettingName, Enum.GetNames<Talvonar.Awards.UI.AwardsThemeColorsKey>()),
            _ => (new TodaysGoals.Ui.ThemeSettingsTg().SettingName, Enum.GetNames<TodaysGoals.Ui.TgThemeColorsKey>()),
        };
        ThemesCatalog catalog = ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null);
        // The loop below would pass without checking anything if no theme had loaded.
        Assert.NotEmpty(catalog.Themes);
        foreach (ThemeSettings? theme in catalog.Themes)
        {
            // Asks the theme's own section and not the catalogue, whose lookup falls back to the
            // default theme and would hide a missing key.
            AbstractThemeSettingBase settings = Assert.Single(theme!.Settings, s => s.SettingName == section);
            // Collects all the missing keys first, so that one failure names them together.
            string[] missing = [.. keys.Where(key => !settings.GetColor(key, out Color _))];
            Assert.Empty(missing);
        }
    }

    /// <summary>
    /// The cases run from broken JSON through a wrong root type to single values of the wrong kind.
    /// In the third even a valid name does not save the file from a colour of "teal" and a number
    /// for Settings.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[]")]
    [InlineData("{\"ThemeName\": \"dark\", \"CommonColors\": [{\"Key\": \"MainColor\", \"Value\": \"teal\"}], \"Settings\": 5}")]
    [InlineData("{\"ThemeName\": {\"a\": 1}}")]
    [InlineData("{\"DefaultStatusBarStyle\": [1]}")]
    [InlineData("{\"CommonColors\": [{\"Key\": [\"MainColor\"], \"Value\": \"#FFFFFF\"}]}")]
    [InlineData("{\"Settings\": [{\"SettingName\": \"s\", \"Keys\": {\"a\": 1}}]}")]
    [InlineData("{\"Settings\": [{\"SettingName\": [], \"Colors\": []}]}")]
    public void A_damaged_theme_file_leaves_its_entry_to_the_default_theme(string damaged)
    {
        Directory.CreateDirectory(Path.Combine(_content, "Themes"));
        // "../light" leads out of the Themes folder, so it must give an empty entry.
        File.WriteAllText(Path.Combine(_content, "Themes", "catalog.json"), "{ \"DefaultThemeIndex\": 0, \"Themes\": [\"light\", \"dark\", \"../light\"] }");
        File.WriteAllText(Path.Combine(_content, "Themes", "light.json"), "{ \"ThemeName\": \"light\", \"CommonColors\": [{ \"Key\": \"MainColor\", \"Value\": \"#FF000080\" }] }");
        File.WriteAllText(Path.Combine(_content, "Themes", "dark.json"), damaged);

        ThemesCatalog catalog = ThemesCatalogFiles.Load(_content, _ => null);

        // Unusable themes keep their place in the list. Were they dropped, later themes would move
        // to other indexes and a stored index would mean another theme.
        Assert.Equal(3, catalog.Themes.Count);
        Assert.Null(catalog.Themes[2]);
        Assert.True(catalog.GetColor(1, "MainColor", out Color color));
        // Theme 1 is the damaged one, so this colour is light's. #FF000080 is read as RRGGBBAA:
        // 0x80 is 128, an alpha of 128 / 255, about 0.5.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), color);
    }

    /// <summary>
    /// The index is a text, a number far beyond the int range, and an array.
    /// </summary>
    [Theory]
    [InlineData("{ \"DefaultThemeIndex\": \"one\", \"Themes\": [\"light\"] }")]
    [InlineData("{ \"DefaultThemeIndex\": 1e40, \"Themes\": [\"light\"] }")]
    [InlineData("{ \"DefaultThemeIndex\": [0], \"Themes\": [\"light\"] }")]
    public void A_catalogue_with_a_wrong_default_index_falls_back_to_the_first_theme(string damaged)
    {
        Directory.CreateDirectory(Path.Combine(_content, "Themes"));
        File.WriteAllText(Path.Combine(_content, "Themes", "catalog.json"), damaged);
        File.WriteAllText(Path.Combine(_content, "Themes", "light.json"), "{ \"ThemeName\": \"light\" }");

        ThemesCatalog catalog = ThemesCatalogFiles.Load(_content, _ => null);

        Assert.Equal(0, catalog.DefaultThemeIndex);
        // Only the index falls back; the list of themes next to it still loads.
        Assert.Equal("light", catalog.Themes.Single()!.ThemeName);
    }

    [Fact]
    public void Without_a_catalogue_file_there_are_no_themes()
    {
        // The folder has no Themes directory at all, and the result is an empty catalogue, not an
        // exception.
        Assert.Empty(ThemesCatalogFiles.Load(_content, _ => null).Themes);
    }
}
