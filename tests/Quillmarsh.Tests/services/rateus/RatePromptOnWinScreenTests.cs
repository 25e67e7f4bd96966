/*
 * Plays a level to its end in the full game scene and checks whether the rate window opens over
 * the win screen. The stored counter decides: it is set in the scene's setup callback, before the
 * level is won. When the window is shown, answering no must lead back to the win screen.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.RateUs;
using Xunit;

namespace Quillmarsh.Tests.Services.RateUs;

public sealed class RatePromptOnWinScreenTests
{
    // Won levels before this one: the game's rules first ask after the third.
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_win_screen_shows_the_rate_window_when_the_rules_say_so(int wonBefore, bool shown)
    {
        using var game = new GameScreenScene(() =>
        {
            PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic);
            // Stores one more than wonBefore, so the two cases write "3" and "1".
            PlayerPrefs.SetString(Constants.RateShowingCount, (wonBefore + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        });

        game.FindAll();
        game.Run(6f);

        Assert.Equal(shown, game.Windows.IsOpened<RateUsWindowController>());
        Assert.Equal(shown ? "1" : "0", PlayerPrefs.GetString(Constants.RateActualImpressionIndex, "0"));
        if (shown)
        {
            game.Click(game.Windows.GetView<RateUsWindowView>()!.noButton!);
            game.Run(1f);
            Assert.False(game.Windows.IsOpened<RateUsWindowController>());
            Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        }
    }
}
