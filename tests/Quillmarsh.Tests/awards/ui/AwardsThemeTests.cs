using Hostbridge;
using Talvonar.Awards.UI;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

public sealed class AwardsThemeTests
{
    // A key a theme lacks is drawn in a zero colour, that is not at all.
    [Fact]
    public void Every_shipped_theme_colours_every_awards_key_in_its_awards_section()
    {
        ThemesCatalog catalog = ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null);
        Assert.NotEmpty(catalog.Themes);
        foreach (ThemeSettings? theme in catalog.Themes)
        {
            AbstractThemeSettingBase awards = Assert.Single(theme!.Settings, s => s.SettingName == new ThemeSettingAwards().SettingName);
            string[] missing = [.. Enum.GetNames<AwardsThemeColorsKey>().Where(key => !awards.GetColor(key, out Color _))];
            Assert.Empty(missing);
        }
    }
}
