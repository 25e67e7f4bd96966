/*
 * Instantiates the popup frame under each of two saved themes and checks its card colour and the
 * localization keys on its button texts.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Localization;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Pages;

// The paged popup's frame reads its button in the player's language and its card in the current theme.
public sealed class SlidedPopupLookTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_frame_takes_its_card_from_the_theme_and_its_button_texts_from_the_keys_it_is_given(int theme)
    {
        // The theme goes into the preferences through the scene's setup callback, so it is stored
        // before the frame is made.
        using var menu = new MenuScene(() => PlayerPrefs.SetString(Talvonar.Themes.ThemeManager.DATA_KEY, "{\"CurrentTheme\":" + theme + "}"));
        SceneObject frame = SlidedPopupTemplates.Popup<TestPagesPopup, PagesSettings>("Frame", "tournaments_next", "tournaments_ok").Instantiate();
        var popup = frame.Get<TestPagesPopup>()!;

        Color card = frame.transform.Find("Card")!.Get<Image>()!.color;
        Assert.Equal(ThemeColors.Get("popup_background", Color.white), card);
        // Theme 0 has a white card and theme 1 must not, which shows that the colour really
        // follows the theme.
        Assert.Equal(theme == 0, card == Color.white);
        Assert.Equal("tournaments_next", popup.ActiveButtonNextText!.Get<LocalizedTmpTextField>()?.Key);
        Assert.Equal("tournaments_ok", popup.ActiveButtonOkText!.Get<LocalizedTmpTextField>()?.Key);
    }
}
