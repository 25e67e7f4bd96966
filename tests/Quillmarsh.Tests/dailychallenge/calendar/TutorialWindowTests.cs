/*
 * Checks how the tutorial window moves through its pages by button, back key and swipe, and what
 * it keeps from one opening to the next. Pages picks template pages by number and Open shows them,
 * while Button clicks and waits for the resulting movement. Each action is followed by a run of
 * the clock, so the asserts see the settled state.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

public sealed class TutorialWindowTests
{
    /// <summary>
    /// Page numbers start at 1, hence the subtraction, and the pages keep the order in which they
    /// are given. A number outside the templates throws.
    /// </summary>
    private static DailyChallengeTutorialPages Pages(params int[] ids) => new()
    {
        Pages = ids.Select(id => DailyChallengeTutorialTemplates.Pages().Pages[id - 1]).ToList(),
    };

    private static DailyChallengeTutorialWindow Open(CalendarScope calendar, DailyChallengeTutorialPages pages)
    {
        var window = calendar.Scope.Root.WindowsManager!.Open<DailyChallengeTutorialWindow, DailyChallengeTutorialSettings>(new DailyChallengeTutorialSettings(0, pages), true)!;
        // Lets the opening finish, so the window is ready for input when it is returned.
        calendar.Run(0.6f);
        return window;
    }

    private static void Button(CalendarScope calendar, DailyChallengeTutorialWindow window)
    {
        calendar.Finger.Click((RectTransform)window.ActiveButton!.transform);
        // Half a second is enough for either outcome of the click, a turned slide or a closed
        // window.
        calendar.Run(0.5f);
    }

    /// <summary>
    /// Counts only the dots switched on, since the window's list may also hold dots that are not in
    /// use.
    /// </summary>
    private static int ActiveDots(DailyChallengeTutorialWindow window) => window.NotActiveDots.Count(d => d.activeFlag);

    [Fact]
    public void One_page_shows_no_dots_and_its_ok_button_closes_at_once()
    {
        using var calendar = new CalendarScope(new DateTime(2024, 3, 10, 12, 0, 0));
        DailyChallengeTutorialWindow window = Open(calendar, Pages(1));

        // The row of dots is hidden through the active dot's parent, as a single page has nothing
        // to count.
        Assert.False(window.PageActiveDot!.parent!.sceneObject.activeFlag);
        Assert.Equal("dc_tutorial_ok", window.ActiveButtonLocalizedLabel!.Key);

        Button(calendar, window);
        Assert.False(window.IsShown);
    }

    [Fact]
    public void Three_pages_turn_with_the_button_and_the_dots_made_for_them_are_kept()
    {
        using var calendar = new CalendarScope(new DateTime(2024, 3, 10, 12, 0, 0));
        DailyChallengeTutorialWindow window = Open(calendar, Pages(1, 2, 3));
        // Three pages need only two inactive dots, because the current page is marked by the
        // separate active one.
        Assert.Equal((2, 2), (window.NotActiveDots.Count, ActiveDots(window)));

        Button(calendar, window);
        Button(calendar, window);
        Assert.Equal((2, "dc_tutorial_ok"), (window.CurrentSlideIndex, window.ActiveButtonLocalizedLabel!.Key));
        // The slides move as one strip, so the third slide is reached by shifting it two slide
        // widths to the left.
        Assert.Equal(-2f * window.Slides[0].rect.width, window.SlidesContentLayoutRectTransform!.anchoredPosition.x, 1);
        Button(calendar, window);
        Assert.False(window.IsShown);

        // Reopening starts at the first slide again and reuses the two dots. Making new ones would
        // leave four in the list.
        window = Open(calendar, Pages(1, 2, 3));
        Assert.Equal((0, 2, 2), (window.CurrentSlideIndex, window.NotActiveDots.Count, ActiveDots(window)));
    }

    [Fact]
    public void Back_goes_to_the_previous_slide_and_closes_from_the_first()
    {
        using var calendar = new CalendarScope(new DateTime(2024, 3, 10, 12, 0, 0));
        DailyChallengeTutorialWindow window = Open(calendar, Pages(1, 2, 3));
        Button(calendar, window);
        IWindowsManager manager = calendar.Scope.Root.WindowsManager!;

        // From the second slide the back key only turns back. The same key pressed on the first
        // slide closes the window.
        manager.OnEscape!();
        calendar.Run(0.5f);
        Assert.Equal(0, window.CurrentSlideIndex);
        Assert.True(window.IsShown);

        manager.OnEscape!();
        calendar.Run(0.5f);
        Assert.False(window.IsShown);
    }

    [Fact]
    public void Views_of_pages_still_listed_stay_when_the_list_changes_and_the_others_go()
    {
        using var calendar = new CalendarScope(new DateTime(2024, 3, 10, 12, 0, 0));
        DailyChallengeTutorialWindow window = Open(calendar, Pages(1, 2));
        // Held so that the view can be compared by reference after the window reopens with another
        // list.
        RectTransform second = window.Slides[1];
        calendar.Scope.Root.WindowsManager!.Back();
        calendar.Run(0.5f);

        // Page 2 is in both lists, so its view must survive. Page 1 is dropped and page 3 takes
        // the first place.
        window = Open(calendar, Pages(3, 2));

        Assert.Equal(2, window.Slides.Count);
        Assert.Same(second, window.Slides[1]);
        // The view of page 1 must also be gone from the layout, where a leftover child would take
        // up the space of a slide.
        Assert.Equal(2, window.SlidesContentLayoutRectTransform!.childCount);
    }

    [Fact]
    public void A_swipe_of_any_length_turns_one_slide()
    {
        using var calendar = new CalendarScope(new DateTime(2024, 3, 10, 12, 0, 0));
        DailyChallengeTutorialWindow window = Open(calendar, Pages(1, 2, 3));
        var slides = (RectTransform)window.DragListener!.transform;

        // A short drag to the left is already enough to go forward one slide.
        calendar.Finger.Drag(slides, -40f);
        calendar.Run(0.5f);
        Assert.Equal(1, window.CurrentSlideIndex);

        // A much longer drag to the right goes back a slide, and the strip must settle exactly at
        // its start.
        calendar.Finger.Drag(slides, 600f);
        calendar.Run(0.5f);
        Assert.Equal(0, window.CurrentSlideIndex);
        Assert.Equal(0f, window.SlidesContentLayoutRectTransform!.anchoredPosition.x, 1);
    }
}
