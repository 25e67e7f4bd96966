/*
 * Draws each named screen in Arabic and searches the texts of its last frame: at least one must
 * hold an ASCII digit, and none an Arabic-Indic one.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Quillmarsh.Tests.App.Menu;
using Quillmarsh.Tests.DailyChallenge.Calendar;
using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

/// <summary>Every screen writes its numbers with the same digits in Arabic.</summary>
public sealed class ArabicDigitsTests
{
    public static TheoryData<string> Screens => new() { "menu", "game", "calendar", "timed game" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_in_arabic_writes_its_numbers_in_the_games_one_digit_rule(string screen)
    {
        List<string> texts = Drawn(screen).Select(t => t.Text ?? "").ToList();

        // Without this check a screen that drew no numbers would pass the next one while proving
        // nothing.
        Assert.Contains(texts, t => t.Any(char.IsAsciiDigit));
        // U+0660 to U+0669 are the Arabic-Indic digits 0 to 9.
        Assert.All(texts, t => Assert.False(t.Any(c => c is >= '\u0660' and <= '\u0669'), $"\"{t}\" has Arabic-Indic digits beside the Western ones of the other texts"));
    }

    private static List<OnScreenItem> Drawn(string screen)
    {
        switch (screen)
        {
            case "menu":
                // The texts are collected before the using block disposes the scene, here and in
                // the other cases.
                using (var menu = new MenuScene(language: "ar"))
                {
                    return menu.Backend.LastFrame.VisibleTexts();
                }

            case "calendar":
                using (var calendar = new CalendarGame(new DateTime(2026, 3, 14, 10, 0, 0), "ar"))
                {
                    calendar.Open();
                    // The tutorial is closed first, so the frame that is read shows the calendar
                    // itself.
                    calendar.CloseTutorial();
                    calendar.Game.Run(1f);
                    return calendar.Game.Backend.LastFrame.VisibleTexts();
                }

            // Takes both "game" and "timed game"; they differ only in the preferred game type,
            // saved through the scene's setup callback.
            default:
                bool timed = screen == "timed game";
                using (var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)(timed ? GameType.Timer : GameType.Classic)), language: "ar"))
                {
                    game.Run(1f);
                    return game.Backend.LastFrame.VisibleTexts();
                }
        }
    }
}
