/*
 * Checks that the trophy window's content stays above the collect button and within the screen's
 * height, in tall, wide and low windows. The trophy window is opened first through
 * CupWindowToastTests.OpenTrophyWindow and the screen is resized afterwards, so the layout has to
 * adapt while it is showing. Positions are compared as world rectangles.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The trophy window in windows of any shape, and resized while it is up.</summary>
public sealed class CupWindowLayoutTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    // Designed for a tall window, the sentence went on under the collect button in a low one.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 700)]
    [InlineData(1000, 700)]
    [InlineData(1920, 1080)]
    public void The_trophy_title_and_sentence_show_whole_above_the_collect_button(int width, int height)
    {
        using var calendar = new CalendarScope(March10);
        DailyChallengeCupWindow cup = CupWindowToastTests.OpenTrophyWindow(calendar);
        var backend = (HeadlessBackend)Engine.Current!.Backend;
        (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
        // Gives the layout time to follow the new size before anything is measured.
        calendar.Run(2f);

        Rect button = WorldRect((RectTransform)cup.ButtonCollect!.transform);
        Rect trophy = WorldRect(cup.CupImage!.rectTransform);
        var screen = new Rect(0f, 0f, width, height);
        foreach ((string name, Rect rect) in new[] { ("trophy", trophy), ("title", WorldRect(cup.Title!.rectTransform)), ("sentence", WorldRect(cup.Description!.rectTransform)) })
        {
            // World y grows upwards, so being above the button means that the lower edge is at or
            // over the button's top.
            Assert.True(rect.yMin >= button.yMax, $"the {name} reaches down to {rect.yMin}, the button's top is {button.yMax}");
            Assert.True(rect.yMax <= screen.yMax && rect.yMin >= 0f, $"the {name} at {rect} leaves the {width} x {height} window");
        }

        // Keeps the layout from passing by shrinking the trophy to almost nothing: in a window 700
        // high it must be more than 140 high.
        Assert.True(trophy.height > 0.2f * height, $"the trophy is only {trophy.height} high");
    }

    /// <summary>
    /// Takes the smallest and largest coordinates of the four corners, so the result does not
    /// depend on their order.
    /// </summary>
    private static Rect WorldRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float xMin = corners.Min(c => c.x), yMin = corners.Min(c => c.y);
        return new Rect(xMin, yMin, corners.Max(c => c.x) - xMin, corners.Max(c => c.y) - yMin);
    }
}
