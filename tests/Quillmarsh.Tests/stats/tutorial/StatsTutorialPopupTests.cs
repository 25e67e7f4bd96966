/*
 * Plays the statistics tutorial in a whole menu scene and checks its pages, button, animation,
 * layout and analytics. OpenStatistics clicks the menu's tab, after which the popup is on top at
 * the first showing and the overall window lies under it. Every input is followed by running the
 * clock, because pages and windows change through animations. Pages count from 0 in
 * CurrentSlideIndex but from 1 in the events' screen value. The scene must be built before Manager
 * is read, since the manager comes from the project context.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Core.DI;
using Talvonar.Stats;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.Stats.Tutorial.StatsPopupSteps;

namespace Quillmarsh.Tests.Stats.Tutorial;

// The statistics tutorial as a player meets it: the menu's statistics tab, then the popup over the overall window,
// driven with pointer events, the back key and the clock.
public sealed class StatsTutorialPopupTests
{
    [Fact]
    public void The_first_overall_showing_opens_the_tutorial_after_the_frame_and_reports_the_screen_only_once_it_closes()
    {
        using var scene = new MenuScene();
        OpenStatistics(scene);

        StatsTutorialPopupVc popup = Assert.IsType<StatsTutorialPopupVc>(scene.Windows.GetTop());
        // The window is already open under the popup, but its own shown event is held back until
        // the tutorial closes.
        Assert.Empty(Events(scene, "statistics_basics_shown"));
        JObject shown = Assert.Single(Events(scene, "statistics_tutorial_display"));
        Assert.Equal(("statistics", "first_show", 1, 1), ((string?)shown["type"], (string?)shown["placement"], (int)shown["screen"]!, (int)shown["number"]!));
        Assert.True(Manager.IsTutorialShown);
        Assert.Equal(3, popup.Slides.Count);

        // The first two clicks turn the page and the third, on the last page, closes the popup and
        // reports the finish.
        for (int page = 0; page < 3; page++)
        {
            scene.Click(popup._activeButton!);
            scene.Run(Settle);
        }

        Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
        Assert.Equal(["first_show"], Events(scene, "statistics_tutorial_finish").Select(e => (string?)e["placement"]));
        Assert.Single(Events(scene, "statistics_basics_shown"));

        // Going home and back in again: the window opens without the tutorial.
        int displays = Events(scene, "statistics_tutorial_display").Length;
        scene.PressEscape();
        scene.Run(Settle);
        OpenStatistics(scene);
        Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
        // Compared with the count taken before leaving, so displays from the first visit do not
        // matter.
        Assert.Equal(displays, Events(scene, "statistics_tutorial_display").Length);
        Assert.Equal(2, Events(scene, "statistics_basics_shown").Length);
    }

    [Fact]
    public void Pages_turn_with_the_button_swipes_and_the_back_key_reporting_the_page_left_and_the_page_shown()
    {
        using var scene = new MenuScene();
        OpenStatistics(scene);
        StatsTutorialPopupVc popup = (StatsTutorialPopupVc)scene.Windows.GetTop()!;
        // The drag is aimed at the listener's own rectangle, the part of the popup that receives
        // swipes.
        RectTransform viewport = (RectTransform)popup._dragListener!.transform;

        scene.Click(popup._activeButton!);
        scene.Run(Settle);
        // Dragging to the left brings the next page, here from the second to the third.
        scene.Game.Drag(viewport, new Vector2(-300f, 0f));
        scene.Run(Settle);
        Assert.Equal(2, popup.CurrentSlideIndex);
        // The pages sit side by side in one row that slides as a whole, so page index 2 is shown
        // when the row stands two page widths to the left.
        Assert.Equal(-2f * popup.SlideWidth, popup._slidesParent!.anchoredPosition.x, 0.5f);
        // The button has two labels and shows one at a time: OK on the last page, Next before it.
        Assert.True(popup._activeButtonOkText!.activeInTree);
        Assert.False(popup._activeButtonNextText!.activeInTree);

        scene.PressEscape();
        scene.Run(Settle);
        scene.PressEscape();
        scene.Run(Settle);
        Assert.Equal(0, popup.CurrentSlideIndex);
        Assert.Same(popup, scene.Windows.GetTop());

        // On the first page there is nothing to go back to, so the back key closes the popup.
        scene.PressEscape();
        scene.Run(Settle);
        Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
        // An action names the page being left: the button leaves 1, the swipe 2 and the back key 3
        // and then 2. The last back key closes the popup from page 1 and adds no action.
        Assert.Equal([1, 2, 3, 2], Actions(scene));
        Assert.Equal([1, 2, 3, 2, 1], Events(scene, "statistics_tutorial_display").Select(e => (int)e["screen"]!));
        // Only going through the button on the last page counts as finishing; closing with the
        // back key does not.
        Assert.Empty(Events(scene, "statistics_tutorial_finish"));
    }

    [Theory]
    [InlineData(300f)]
    [InlineData(-300f)]
    public void A_swipe_past_the_first_or_the_last_page_puts_the_row_back_and_reports_nothing(float by)
    {
        using var scene = new MenuScene();
        OpenStatistics(scene);
        StatsTutorialPopupVc popup = (StatsTutorialPopupVc)scene.Windows.GetTop()!;
        // A swipe to the left runs past the end only from the last page, so two clicks go there
        // first. A swipe to the right is already past the start on page one.
        if (by < 0f)
        {
            scene.Click(popup._activeButton!);
            scene.Run(Settle);
            scene.Click(popup._activeButton!);
            scene.Run(Settle);
        }

        int page = popup.CurrentSlideIndex;
        // Counted after the clicks above, which have sent actions of their own.
        int reports = Actions(scene).Length;
        scene.Game.Drag(popup._dragListener!, new Vector2(by, 0f));
        scene.Run(Settle);

        Assert.Equal(page, popup.CurrentSlideIndex);
        // The row must return to where the current page stands, not stay where the drag left it: 0
        // for the first page, two widths to the left for the last.
        Assert.Equal(-page * popup.SlideWidth, popup._slidesParent!.anchoredPosition.x, 0.5f);
        Assert.Equal(reports, Actions(scene).Length);
    }

    [Fact]
    public void A_tutorial_of_one_page_has_no_dots_reads_ok_and_its_button_reports_page_one_and_the_finish()
    {
        using var scene = new MenuScene();
        // Two of the three pages are taken out of the manager's own list. This has to happen
        // before the window opens, because the popup makes its slides from that list when it is
        // shown.
        Manager.GetStatsTutorialPages()!.Pages.RemoveRange(1, 2);
        OpenStatistics(scene);
        StatsTutorialPopupVc popup = (StatsTutorialPopupVc)scene.Windows.GetTop()!;

        // The active dot's parent holds the whole row of dots, so the row is hidden and not just
        // the dot.
        Assert.False(popup._pageActiveDot!.parent!.sceneObject.activeInTree);
        Assert.True(popup._activeButtonOkText!.activeInTree);
        scene.Click(popup._activeButton!);
        scene.Run(Settle);

        // Here the button both leaves page one and closes, and it still reports the action, unlike
        // the back key on the first page.
        Assert.Equal([1], Actions(scene));
        Assert.Single(Events(scene, "statistics_tutorial_finish"));
        Assert.IsType<StatsOverallScreenVc>(scene.Windows.GetTop());
    }

    [Fact]
    public void The_windows_tutorial_button_opens_it_again_counting_each_showing_and_the_pages_are_made_afresh()
    {
        using var scene = new MenuScene();
        OpenStatistics(scene);
        StatsTutorialPopupVc popup = (StatsTutorialPopupVc)scene.Windows.GetTop()!;
        // Kept from the first showing to see whether closing destroys the page.
        RectTransform firstPage = popup.Slides[0];
        scene.PressEscape();
        scene.Run(Settle);
        // The reference itself is not null; a destroyed object converts to false.
        Assert.False(firstPage);

        var window = (StatsOverallScreenVc)scene.Windows.GetTop()!;
        scene.Click(window._tutorial!);
        scene.Run(Settle);

        Assert.Same(popup, scene.Windows.GetTop());
        // The popup object is used again but its pages are not. Three children mean that the new
        // pages did not pile up on the old ones.
        Assert.Equal(3, popup._slidesParent!.childCount);
        JObject shown = Events(scene, "statistics_tutorial_display").Last();
        // The number is 2 because the first showing, with another placement, counted too. The page
        // starts again at 1.
        Assert.Equal(("statistics_main", 1, 2), ((string?)shown["placement"], (int)shown["screen"]!, (int)shown["number"]!));
    }

    [Fact]
    public void The_hand_on_the_second_page_presses_both_toggles_growing_their_bars_and_starts_over_until_the_page_goes()
    {
        using var scene = new MenuScene();
        OpenStatistics(scene);
        StatsTutorialPopupVc popup = (StatsTutorialPopupVc)scene.Windows.GetTop()!;
        StatsTutorialStep2 hand = popup.Slides[1].Get<StatsTutorialStep2>()!;
        // Started by hand without turning to the second page, so the times below count from this
        // call.
        hand.StartAnimation();

        // Each step lasts 0.3 s: after the pause, the move and the first press the yellow bars are up.
        scene.Run(0.95f);
        Assert.Equal(hand._yellow2YSize.y, hand._yellow2!.sizeDelta.y, 1f);
        // The second press has not come yet, so its columns are still flat.
        Assert.Equal(0f, hand._green2!.sizeDelta.y, 0.01f);
        AssertColor(hand.toggle2Color, hand._toggle2!.color);
        // This makes 1.95 s in all, enough for the second toggle's press and the growth of its
        // green columns.
        scene.Run(1.0f);
        Assert.Equal(hand._green3YSize.y, hand._green3!.sizeDelta.y, 1f);
        AssertColor(hand.toggle3Color, hand._toggle3!.color);
        // Grown, the columns stay inside their chart.
        foreach (RectTransform green in new[] { hand._green2!, hand._green3 })
        {
            var chart = (RectTransform)green.parent!.parent!.parent!;
            // Both tops are taken to the same space before they are compared, as the column and
            // its chart have different parents. Half a unit is allowed for rounding.
            float top = green.TransformPoint(new Vector2(0f, green.rect.yMax)).y;
            Assert.True(top <= chart.TransformPoint(new Vector2(0f, chart.rect.yMax)).y + 0.5f, $"a column rises to {top}, above its chart");
        }

        // The loop starts over with everything reset.
        scene.Run(0.55f);
        Assert.Equal(0f, hand._yellow2.sizeDelta.y, 1f);
        Assert.True(hand.IsAnimating);

        // The popup is still on its first page, so one back key closes it and must stop the loop
        // with it.
        scene.PressEscape();
        scene.Run(Settle);
        Assert.False(hand.IsAnimating);
    }

    [Fact]
    public void In_a_window_lower_than_the_card_the_card_is_scaled_down_to_fit_with_its_button_on_screen()
    {
        using var scene = new MenuScene(width: 1920, height: 1080);
        OpenStatistics(scene);
        StatsTutorialPopupVc popup = (StatsTutorialPopupVc)scene.Windows.GetTop()!;

        var card = (RectTransform)popup._contentRT!;
        var button = (RectTransform)popup._activeButton!.transform;
        // Checks the card's top edge and the button's bottom edge, the two that would leave the
        // screen first if the card kept its full size.
        Assert.InRange(card.TransformPoint(new Vector2(0f, card.rect.yMax)).y, 0f, 1080f);
        Assert.InRange(button.TransformPoint(new Vector2(0f, button.rect.yMin)).y, 0f, 1080f);
        // A real click shows that the scaled button still receives the pointer where it is drawn.
        scene.Click(popup._activeButton);
        scene.Run(Settle);
        Assert.Equal(1, popup.CurrentSlideIndex);
    }

    [Theory]
    [InlineData("en", 1080, 1920)]
    [InlineData("de", 1600, 900)]
    [InlineData("ar", 720, 1280)]
    [InlineData("ar", 1080, 1920)]
    public void Every_pages_title_and_text_are_drawn_whole_inside_their_boxes(string language, int width, int height)
    {
        using var scene = new MenuScene(language: language, width: width, height: height);
        OpenStatistics(scene);
        StatsTutorialPopupVc popup = (StatsTutorialPopupVc)scene.Windows.GetTop()!;

        var texts = popup.Slides.SelectMany(s => s.GetAllInChildren<GlyphmeshText>()).Where(t => t.name is "Title" or "Text").ToList();
        // Assert.All passes on an empty list, so renamed text nodes would otherwise turn this test
        // into one that checks nothing.
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.False(t.isTextOverflowing, $"\"{t.text}\" ({t.name}) runs out of its box: {t.preferredHeight} in {t.rectTransform.rect.height} at {t.fontSize}"));
    }

    [Theory]
    [InlineData(400f, 327f)]
    [InlineData(375f, 327f)]
    [InlineData(360f, 312f)]
    public void The_popups_are_their_maximum_width_or_the_canvas_less_an_indent_on_each_side(float canvas, float width)
    {
        // With 24 on each side, 400 leaves 352, which is cut to the maximum of 327. 375 leaves
        // exactly 327, and 360 leaves 312, which is used as it is.
        Assert.Equal(width, StatsPopupWidth.Of(canvas, 327f, 24f));
    }

    private static StatsManager Manager => ProjectContext.GetInstance<StatsQz>()!.Manager!;

    /// <summary>
    /// The menu must be on top when this is called, or the cast throws. The closing assertion makes
    /// a click that opened nothing fail here and not later in the test.
    /// </summary>
    private static void OpenStatistics(MenuScene scene)
    {
        MenuScreenController menu = (MenuScreenController)scene.Windows.GetTop()!;
        scene.Click(scene.View.Tabs.Single(t => t.Type == TabBarButtonType.Statistic));
        scene.Run(Settle);
        Assert.NotSame(menu, scene.Windows.GetTop());
    }

    private static void AssertColor(Color expected, Color actual) => Assert.Equal(Rounded(expected), Rounded(actual));

    /// <summary>
    /// Colours reached by an animation may differ in the last digits of a float, so three decimals
    /// are compared.
    /// </summary>
    private static (float, float, float, float) Rounded(Color c) => (MathF.Round(c.r, 3), MathF.Round(c.g, 3), MathF.Round(c.b, 3), MathF.Round(c.a, 3));

    private static int[] Actions(MenuScene scene) => [.. Events(scene, "statistics_tutorial_action").Select(e => (int)e["screen"]!)];
}
