/*
 * Fills a theme section with one colour and one sprite stored under string keys, then looks them
 * up by enum member. A lookup succeeds only while the enum member is spelled exactly like the
 * stored key, so renaming either side breaks it.
 */
using DailyChallenge;
using Hostbridge;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Themes;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Kit;

// The daily challenge's theme section answers its colours and pictures by the keys' names.
public sealed class ThemeSettingsDailyTests
{
    [Fact]
    public void Colours_and_pictures_are_found_by_the_names_of_their_keys()
    {
        using var scene = new WindowsScene();
        Sprite star = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        var settings = new ThemeSettingsDaily
        {
            _colors = [new ThemeDataColor { _key = "calendar_arrow", Value = new Color(0.2f, 0.4f, 0.6f, 1f) }],
            _sprites = [new ThemeDataSprite { _key = "cup_screen_active_star", Value = star }],
        };

        Assert.Equal("DailyChallenge", settings.SettingName);
        Assert.True(settings.GetColor(DailyThemeColorKey.calendar_arrow, out Color arrow));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), arrow);
        // No entry is stored for button_default, so the lookup answers false instead of throwing.
        Assert.False(settings.GetColor(DailyThemeColorKey.button_default, out _));
        Assert.True(settings.GetSprite(DailyThemeSpriteKey.cup_screen_active_star, out Sprite? found));
        Assert.Same(star, found);
        // The list is compared in order, so moving an option fails here just as renaming one does.
        Assert.Equal(["calendar_cup_back_sprite", "cup_screen_inactive_star", "cup_screen_active_star", "calendar_month_back_sprite"], new SceneObject("star").Add<DailyThemedSprite>().GetOptions()!);
    }
}
