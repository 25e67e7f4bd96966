/*
 * Follows the what's-new popup from its automatic opening over the menu to each way out: its
 * statistics button, its close button and the back key. The action given to MenuScene sets the
 * player's saved level before the menu appears, since that decides whether the popup opens. The
 * clock is run after each input so that windows finish closing before the top one is read. Besides
 * window state, the tests read the analytics events and the texts drawn in the last frame.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.Stats.Tutorial.StatsPopupSteps;

namespace Quillmarsh.Tests.Stats.Tutorial;

// The statistics what's-new popup as the menu opens it, driven with pointer events and the back key.
public sealed class StatsWhatsNewPopupTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_menu_opens_it_once_for_a_player_past_the_first_level_and_marks_it_shown_either_way(int level, bool opens)
    {
        // The saved level counts from 0, so level 1 is stored as 0 and opens nothing, while level
        // 2 is stored as 1 and opens the popup.
        using var scene = new MenuScene(() => PlayerPrefsManager.SetCurrentLineLevel(level - 1));

        Assert.Equal(opens, scene.Windows.GetTop() is StatsWhatsNewPopupVc);
        // The mark is set even when nothing opened, so a shown mark does not prove that the player
        // saw the popup.
        Assert.True(PlayerPrefsManager.IsStatsWhatsNewShown);
        Assert.Equal(opens ? 1 : 0, Events(scene, "statistics_news_shown").Length);
    }

    [Fact]
    public void Its_button_opens_the_statistics_from_the_popup_and_reports_the_view()
    {
        using var scene = new MenuScene(() => PlayerPrefsManager.SetCurrentLineLevel(5));
        var popup = Assert.IsType<StatsWhatsNewPopupVc>(scene.Windows.GetTop());

        scene.Click(popup._statsButton!);
        scene.Run(Settle);

        Assert.Equal(["view"], Events(scene, "statistics_news_action").Select(e => (string?)e["action"]));
        // Asked with IsOpened because the tutorial lies over the statistics window, which is
        // therefore not the top one.
        Assert.True(scene.Windows.IsOpened<StatsOverallScreenVc>());
        Assert.Equal(OpenStatsSource.whats_new_popup, ProjectContext.GetInstance<StatsQz>()!.Manager!.Source);
        // The statistics were never shown, so their tutorial comes over them.
        Assert.IsType<StatsTutorialPopupVc>(scene.Windows.GetTop());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_statistics_it_opened_by_the_home_tab_or_the_back_key_finds_the_menu_without_the_popup(bool home)
    {
        using var scene = new MenuScene(() => PlayerPrefsManager.SetCurrentLineLevel(5));
        var popup = (StatsWhatsNewPopupVc)scene.Windows.GetTop()!;
        scene.Click(popup._statsButton!);
        scene.Run(Settle);
        // This first back key closes only the tutorial; the statistics window under it is what the
        // rest of the test leaves.
        scene.PressEscape();
        scene.Run(Settle);
        var window = Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());

        if (home)
        {
            scene.Click(window.TabBar!.Buttons.Single(b => b.Type == TabBarButtonType.Main));
        }
        else
        {
            scene.PressEscape();
        }

        scene.Run(Settle);
        var menu = Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
        // Being on top is not enough: the menu has to be shown again and subscribed again, or it
        // would not react to its buttons.
        Assert.True(menu.IsShown, "shown");
        Assert.True(menu.IsSubscribed, "subscribed");
        Assert.False(popup.IsShown);
        // The drawn frame is checked as well, because a popup could report itself hidden and still
        // leave its button's text on screen.
        Assert.DoesNotContain(scene.Backend.LastFrame.VisibleTexts(), t => t.Text == "See my statistics");
    }

    [Theory]
    [InlineData(true, "later")]
    [InlineData(false, "back")]
    public void The_close_button_and_the_back_key_close_it_back_to_the_menu_each_with_its_report(bool button, string action)
    {
        using var scene = new MenuScene(() => PlayerPrefsManager.SetCurrentLineLevel(5));
        var popup = Assert.IsType<StatsWhatsNewPopupVc>(scene.Windows.GetTop());

        if (button)
        {
            scene.Click(popup._closeButton!);
        }
        else
        {
            scene.PressEscape();
        }

        scene.Run(Settle);
        // Comparing the whole list also proves that each way out sends one report and not two.
        Assert.Equal([action], Events(scene, "statistics_news_action").Select(e => (string?)e["action"]));
        Assert.IsType<MenuScreenController>(scene.Windows.GetTop());
        Assert.False(scene.Windows.IsOpened<StatsWhatsNewPopupVc>());
    }

    [Theory]
    [InlineData("en", 1080, 1920)]
    [InlineData("de", 1600, 900)]
    [InlineData("ar", 720, 1280)]
    [InlineData("ar", 1080, 1920)]
    public void Its_text_is_drawn_in_the_players_language_whole_inside_the_card(string language, int width, int height)
    {
        using var scene = new MenuScene(() => PlayerPrefsManager.SetCurrentLineLevel(5), language: language, width: width, height: height);
        var popup = Assert.IsType<StatsWhatsNewPopupVc>(scene.Windows.GetTop());
        // The opening animation has to end first, or the card would be measured while still
        // moving.
        scene.Run(Settle);

        LocalizationControllerBase localization = LocalizationControllerBase.Instance!;
        string expected = localization.GetValueByKey(StatsWhatsNewTemplate.TextKey);
        if (localization.IsArabic)
        {
            // The popup draws shaped letters, so the raw Arabic text would never match. The digits
            // follow the player's own setting.
            expected = ArabicFixer.Fix(expected, false, localization.UseHindu);
        }

        // Matched by node and not by text, so wrong wording fails in the comparison below instead
        // of as a missing item.
        OnScreenItem drawn = Assert.Single(scene.Backend.LastFrame.VisibleTexts(), t => t.Node == popup._description!.sceneObject);
        // Wrapped Arabic lines are put in reading order, so the words are compared, not their order.
        Assert.Equal(Words(expected), Words(drawn.Text!));
        Assert.False(popup._description!.isTextOverflowing);
        var card = popup._contentRT!;
        // Two opposite corners of the card are taken to screen space, where the drawn text's
        // rectangle is given.
        Rect cardOnScreen = Rect.MinMaxRect(card.TransformPoint(card.rect.min).x, card.TransformPoint(card.rect.min).y, card.TransformPoint(card.rect.max).x, card.TransformPoint(card.rect.max).y);
        // The smaller and larger x are picked explicitly, so the check holds whichever corner
        // comes out on the left.
        Assert.True(drawn.Rect.xMin >= MathF.Min(cardOnScreen.xMin, cardOnScreen.xMax) && drawn.Rect.xMax <= MathF.Max(cardOnScreen.xMin, cardOnScreen.xMax), $"{drawn.Rect} outside {cardOnScreen}");
    }

    /// <summary>
    /// A null separator splits at any white space, line breaks from wrapping included. Sorting then
    /// makes two texts equal when they hold the same words the same number of times.
    /// </summary>
    private static string[] Words(string text) => [.. text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal)];
}
