/*
 * Runs the calendar inside the whole game and checks its texts, layouts, tutorial, sounds, scene
 * changes and trophy window. Each test builds a CalendarGame, opens the calendar and normally
 * closes the first-visit tutorial, because the calendar takes no input while that lies over it.
 * Gestures and clicks are followed by frames, since windows and scenes change over time. Arabic
 * expectations go through ArabicSupport.Fix with the flags the shown text needs, because labels
 * hold the shaped text and not the plain words.
 */
using System.Globalization;
using DailyChallenge;
using Hostbridge.UI;
using Project;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The calendar in the whole game: its look in both themes and Arabic, the tutorial, play and the way back.</summary>
public sealed class CalendarScreenTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    /// <summary>
    /// The Arabic rows expect Saturday first and Sunday last: the week still begins on Sunday, but
    /// its days run from right to left.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "March 2024", "Su", "Sa")]
    [InlineData("en", 1, "March 2024", "Su", "Sa")]
    [InlineData("ar", 0, "مارس 2024", "سبت", "أحد")]
    [InlineData("ar", 1, "مارس 2024", "سبت", "أحد")]
    public void The_calendar_shows_this_month_with_its_title_counter_and_weekdays(string language, int theme, string title, string firstLabel, string lastLabel)
    {
        using var game = new CalendarGame(March10, language, theme);
        game.Open();
        game.CloseTutorial();
        game.Game.Run(0.5f);
        game.SaveShot($"calendar-{language}-{(theme == 0 ? "light" : "dark")}");

        DailyChallengeCalendarMonthBehaviour page = game.Page!;
        // The label holds shaped Arabic, so the plain expected words must go through the same
        // shaping before they can be equal.
        if (LocalizationControllerBase.Instance is { IsArabic: true } arabic)
        {
            (title, firstLabel, lastLabel) = (ArabicSupport.Fix(title, false, arabic.UseHindu), ArabicSupport.Fix(firstLabel, false, arabic.UseHindu), ArabicSupport.Fix(lastLabel, false, arabic.UseHindu));
        }

        Assert.Equal("3_2024", page.Data!.DateKey);
        // March has 31 days and none has been completed in a new game.
        Assert.Equal("0/31", page.MonthInfo!.TextProgress!.text);
        Assert.Equal(title, page.MonthInfo.TextMonth!.text);
        Assert.Equal((firstLabel, lastLabel), (page.WeekdayLabels[0].Text!.text, page.WeekdayLabels[6].Text!.text));
    }

    // The page's days run right to left from the culture's first weekday; the labels above them must match.
    [Theory]
    [InlineData("en-US", "سبت", "أحد")]
    [InlineData("ar-EG", "جمعة", "سبت")]
    [InlineData("de-DE", "أحد", "إثنين")]
    public void In_arabic_the_weekday_labels_run_from_the_weeks_last_day_at_the_left_to_its_first(string culture, string left, string right)
    {
        // The culture belongs to the running thread, so it is set before the game is built and put
        // back in the finally block; otherwise later tests on this thread would inherit it.
        CultureInfo saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            using var game = new CalendarGame(March10, "ar", 0);
            game.Open();
            game.CloseTutorial();
            game.Game.Run(0.5f);

            var arabic = LocalizationControllerBase.Instance!;
            var labels = game.Page!.WeekdayLabels;
            // Label 0 is the leftmost and 6 the rightmost. For ar-EG the week begins on Saturday,
            // so Saturday stands at the right and Friday, its last day, at the left; for de-DE it
            // is Monday at the right and Sunday at the left.
            Assert.Equal((ArabicSupport.Fix(left, false, arabic.UseHindu), ArabicSupport.Fix(right, false, arabic.UseHindu)), (labels[0].Text!.text, labels[6].Text!.text));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1536, 2048)]
    public void In_a_wide_or_tablet_window_the_page_fills_the_pager_and_swipes_move_one_page(int width, int height)
    {
        using var game = new CalendarGame(March10, width: width, height: height);
        game.Open();
        game.CloseTutorial();
        game.Game.Run(0.5f);
        game.SaveShot($"calendar-{width}x{height}");
        int last = game.Model.OpeningMonthIndex;

        // The drag is given in screen pixels while the page width is read in layout units, so the
        // test relies on the month index and not on the distance.
        game.Finger.Drag(game.Window!.CalendarRectTransform!, 200f);
        game.Game.Run(0.5f);

        float page = game.Window.CalendarRectTransform!.rect.width;
        // The month's own width must match the pager's; if it did not, index times width would no
        // longer be where a page rests.
        Assert.Equal(page, game.Page!.Data!.ElementWidth, 1);
        Assert.Equal(last - 1, game.Model.OpeningMonthIndex);
        Assert.Equal((last - 1) * page, game.ScrollPosition, 1);
    }

    [Fact]
    public void The_tutorial_opens_once_on_the_first_visit_and_its_last_slide_closes_it()
    {
        using var game = new CalendarGame(March10);
        game.Open();

        DailyChallengeTutorialWindow tutorial = game.Tutorial!;
        Assert.True(tutorial.IsShown);
        Assert.Equal(3, tutorial.Slides.Count);
        // The tutorial covers the calendar, so the calendar must not react to input until it is
        // closed.
        Assert.False(game.Window!.IsSubscribed);
        // The key belongs to the first of the three slides, where the button moves on and does not
        // yet close.
        Assert.Equal("dc_tutorial_continue", tutorial.ActiveButtonLocalizedLabel!.Key);

        game.CloseTutorial();
        Assert.True(game.Window.IsSubscribed);
        Assert.Equal(1, game.EventCount("dc_calendar_info_show"));

        game.Root.WindowsManager!.CloseAll();
        game.Open();
        // The tutorial window made on the first visit is still in the tree, so the check is that
        // it is not shown, not that it is null.
        Assert.False(game.Tutorial!.IsShown);
        // The count stays at 1 from the first visit, which shows that the second one did not
        // report the tutorial again.
        Assert.Equal(1, game.EventCount("dc_calendar_info_show"));
    }

    [Fact]
    public void Play_on_a_cached_day_starts_that_day_in_the_daily_game_scene()
    {
        using var game = new CalendarGame(March10);
        game.Open();
        game.CloseTutorial();
        // Day cells without data compare as not equal through the null-conditional, and Single
        // fails unless exactly one cell carries the date.
        DailyChallengeCalendarDayAbstractBehaviour fifth = game.Page!.Days.Single(d => d.Data?.Date == new DateTime(2024, 3, 5));

        // The tap selects 5 March in place of the day chosen on opening; play then starts
        // whichever day is selected.
        game.Finger.Click(fifth.Rect);
        game.Finger.Click((RectTransform)game.Window!.PlayButton!.transform);
        game.Game.Run(1f);

        // The date, game mode, active scene and closed window are checked together, since each
        // could be right while another is not.
        Assert.Equal(new DateTime(2024, 3, 5), ProjectContext.GetInstance<DailyChallengeWrapper>()!.AppStateSender.CurrentDate);
        Assert.Equal(GameModeType.DC, game.Game.Levels.GameDataManager!.GameModeType);
        Assert.Equal((int)Scenes.DCGame, Hostbridge.SceneLoader.GetActiveScene().buildIndex);
        Assert.False(game.Window.IsShown);
    }

    [Fact]
    public void Auto_play_never_offers_the_tutorial_and_starts_the_selected_day()
    {
        using var game = new CalendarGame(March10);
        // CloseTutorial is not called here: with auto play there must be no tutorial to close.
        game.Open(autoClickPlay: true);
        // The day's level starts once its content has been answered for, in real time.
        game.Game.RunUntil(() => game.Game.Levels.GameDataManager is not null, "the selected day's level to start");
        game.Game.Run(1f);

        // Null, not merely hidden: the tutorial window was never created in this game.
        Assert.Null(game.Tutorial);
        Assert.Equal(GameModeType.DC, game.Game.Levels.GameDataManager!.GameModeType);
        Assert.Equal(0, game.EventCount("dc_calendar_info_show"));
    }

    [Fact]
    public void The_back_key_and_the_home_tab_lead_to_the_menu()
    {
        using var game = new CalendarGame(March10);
        game.Open();
        game.CloseTutorial();
        TabBarButtonLookup home = new(game.Window!.TabBar!);

        game.Finger.Click(home.Main);
        game.Game.Run(1f);

        Assert.False(game.Window.IsShown);
        Assert.Equal((int)Scenes.Menu, Hostbridge.SceneLoader.GetActiveScene().buildIndex);

        // Opened again from the menu scene just reached, so the escape key meets a calendar that
        // is on show.
        game.Open();
        game.Game.PressEscape();
        game.Game.Run(1f);
        Assert.False(game.Window.IsShown);
    }

    [Fact]
    public void Tapping_an_open_day_clicks_with_the_games_click_sound()
    {
        using var game = new CalendarGame(March10);
        game.Open();
        game.CloseTutorial();
        // Takes the first audio source under the module's root, inactive ones included; the next
        // check on object and clip name proves it is the click sound.
        var click = game.Root.sceneObject.GetInChildren<Hostbridge.Audio.AudioSource>(true)!;
        Assert.Equal(("Click", "button_press"), (click.sceneObject.name, click.clip!.name));
        // A second of frames separates closing the tutorial from the tap, so the sound checked
        // below is more likely to be the tap's own.
        game.Game.Run(1f);

        game.Finger.Click(game.Page!.Days.Single(d => d.Data?.Date == new DateTime(2024, 3, 4)).Rect);

        // Read straight after the click, with no more frames run, because a short clip would soon
        // stop playing.
        Assert.True(click.isPlaying);
    }

    [Fact]
    public void The_statistics_tab_closes_the_calendar()
    {
        using var game = new CalendarGame(March10);
        game.Open();
        game.CloseTutorial();
        TabBarButton statistics = game.Window!.TabBar!.Buttons.Single(b => b.Type == TabBarButtonType.Statistic);

        game.Finger.Click((RectTransform)statistics.transform);
        game.Game.Run(1f);

        Assert.False(game.Window.IsShown);
    }

    [Theory]
    [InlineData("en", 0, "You completed every day of February 2024 and won its trophy.")]
    [InlineData("ar", 1, "أكملت كل أيام فبراير 2024 وربحت كأسه.")]
    public void Completing_a_month_presents_its_trophy_in_the_trophy_window(string language, int theme, string description)
    {
        using var game = new CalendarGame(March10, language, theme);
        game.Open();
        game.CloseTutorial();
        // The first visit only gets the tutorial out of the way; the calendar is closed so that it
        // can be opened afresh after the month is completed.
        game.Root.WindowsManager!.CloseAll();
        DailyChallengeAppStateSender sender = ProjectContext.GetInstance<DailyChallengeWrapper>()!.AppStateSender;
        // 2024 is a leap year, so February needs 29 completed days; one fewer would leave the
        // month unfinished and give no trophy.
        for (int day = 1; day <= 29; day++)
        {
            sender.OnLevelCompleted(new DateTime(2024, 2, day), 1f);
        }

        game.Root.OpenCalendar([new Hostbridge.Vector2(0.4f, 0.6f), new Hostbridge.Vector2(0.6f, 0.7f)], DailyChallengeAnalytics.ShowCalendarPlacement.win_screen);
        game.Game.Run(0.5f);
        // Two moments of one sequence are captured: half a second after opening, and three seconds
        // later, when the trophy window must be up.
        game.SaveShot($"calendar-star-{language}");
        game.Game.Run(3f);
        game.SaveShot($"trophy-{language}");

        DailyChallengeCupWindow cup = game.Root.WindowsManager.sceneObject.GetInChildren<DailyChallengeCupWindow>(true)!;
        Assert.True(cup.IsShown);
        if (LocalizationControllerBase.Instance is { IsArabic: true } arabic)
        {
            // The second argument is true here, while the titles and weekday labels use false; the
            // expected text must be shaped with the same flag as the shown one to be equal.
            description = ArabicSupport.Fix(description, true, arabic.UseHindu);
        }

        Assert.Equal(description, cup.Description!.text);
        // The calendar behind the trophy stands on February, the completed month, although today
        // is in March.
        Assert.Equal("2_2024", game.Page!.Data!.DateKey);
    }

    // A narrow sentence wraps: in Arabic its first words stand at the right of the top line, each line drawn in order.
    [Fact]
    public void A_wrapped_arabic_trophy_sentence_keeps_its_lines_in_reading_order()
    {
        using var game = new CalendarGame(March10, "ar", 0);
        game.Open();
        game.CloseTutorial();
        game.Root.WindowsManager!.CloseAll();
        // The controller can be fetched before the window is shown, which lets the text be
        // narrowed before the trophy fills it.
        var cup = game.Root.WindowsManager.GetController<DailyChallengeCupWindow>()!;
        cup.Description!.rectTransform.sizeDelta = new Hostbridge.Vector2(330f, 400f);
        DailyChallengeAppStateSender sender = ProjectContext.GetInstance<DailyChallengeWrapper>()!.AppStateSender;
        for (int day = 1; day <= 29; day++)
        {
            sender.OnLevelCompleted(new DateTime(2024, 2, day), 1f);
        }

        game.Root.OpenCalendar([new Hostbridge.Vector2(0.4f, 0.6f), new Hostbridge.Vector2(0.6f, 0.7f)], DailyChallengeAnalytics.ShowCalendarPlacement.win_screen);
        // The same 3.5 s in all as the unwrapped trophy test, run in one go.
        game.Game.Run(3.5f);
        game.SaveShot("trophy-ar-wrapped");

        Assert.True(cup.IsShown);
        var arabic = LocalizationControllerBase.Instance!;
        // Rebuilds the text layout now, so the line data read next belongs to the current text and
        // width.
        cup.Description.ForceMeshUpdate();
        Hostbridge.Glyphmesh.GlyphmeshTextInfo info = cup.Description.textInfo;
        // Guards the checks below: on a single line, first and last line would be the same and
        // wrapping would go untested.
        Assert.True(info.lineCount >= 2);
        string shown = cup.Description.text;
        // Cuts one line out of the shown text. Both indices are inclusive, hence the + 1:
        // characters 0 to 11 make a length of 12. Trim drops the space left where the line breaks.
        string Line(int i) => shown.Substring(info.lineInfo[i].firstCharacterIndex, info.lineInfo[i].lastCharacterIndex - info.lineInfo[i].firstCharacterIndex + 1).Trim();
        // The shown string is in drawing order, left to right. The sentence's first word therefore
        // ends the top line, at its right edge, and its last word begins the bottom line, at its
        // left edge.
        Assert.EndsWith(ArabicSupport.Fix("أكملت", true, arabic.UseHindu), Line(0), StringComparison.Ordinal);
        Assert.StartsWith(ArabicSupport.Fix("كأسه.", true, arabic.UseHindu), Line(info.lineCount - 1), StringComparison.Ordinal);
    }

    /// <summary>
    /// Finds the main tab's button by type rather than by position, and fails at once if the bar
    /// has none or more than one.
    /// </summary>
    private sealed class TabBarButtonLookup
    {
        public TabBarButtonLookup(TabBarController bar) =>
            Main = (RectTransform)bar.Buttons.Single(b => b.Type == TabBarButtonType.Main).transform;

        public RectTransform Main { get; }
    }
}
