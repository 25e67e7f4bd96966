using Hostbridge;
using Talvonar.Themes;
using TodaysGoals.Ui;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule.Ui;

public sealed class TodaysGoalsThemeTests
{
    // A key a theme lacks is drawn in a zero colour, that is not at all.
    [Fact]
    public void Every_shipped_theme_colours_every_todays_goals_key_in_its_section()
    {
        ThemesCatalog catalog = ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null);
        Assert.NotEmpty(catalog.Themes);
        foreach (ThemeSettings? theme in catalog.Themes)
        {
            AbstractThemeSettingBase section = Assert.Single(theme!.Settings, s => s.SettingName == new ThemeSettingsTg().SettingName);
            string[] missing = [.. Enum.GetNames<TgThemeColorsKey>().Where(key => !section.GetColor(key, out Color _))];
            Assert.Empty(missing);
        }
    }
}
