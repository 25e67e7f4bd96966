/*
 * Opens the calendar in Arabic and checks that its tutorial text is drawn with the first words on
 * the top line.
 */
using Hostbridge.Glyphmesh;
using Quillmarsh.Tests.DailyChallenge.Calendar;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

public sealed class ArabicCalendarTests
{
    [Fact]
    public void The_calendar_tutorial_in_arabic_reads_down_its_lines_and_keeps_the_tanween()
    {
        using var game = new CalendarGame(new DateTime(2026, 3, 14, 10, 0, 0), "ar");
        game.Open();
        game.Game.Run(1f);

        GlyphmeshText first = game.Tutorial!.sceneObject.GetAllInChildren<GlyphmeshText>().First(t => t.sceneObject.name == "Text");

        Assert.True(DrawnGlyphs.ReadsFromTheTop(first), "the text's first words are on its last line");
        // U+064B is the tanween fathatan, a combining mark that shaping the letters must not drop.
        Assert.Contains('\u064B', first.text);
    }
}
