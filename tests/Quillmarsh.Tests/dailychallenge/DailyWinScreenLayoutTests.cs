/*
 * Opens the daily win screen for 30 November 2024 in three languages and checks the drawn result.
 * DailyGame starts the level and runs the clock, the windows manager opens the screen with one
 * card in it, and after its animations the test reads the description's mesh and the last frame.
 * The frame is used twice: as a list of image rectangles for positions, and as rendered pixels for
 * the fade.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

// The daily win screen opened through the real windows manager after a won day, with a tall card as the statistics trend is.
public sealed class DailyWinScreenLayoutTests
{
    private static readonly DateTime Day = new(2024, 11, 30, 12, 0, 0);

    /// <summary>
    /// The two parts are given in the order in which the language writes them, such as "30." before
    /// "November" in German.
    /// </summary>
    [Theory]
    [InlineData("en", "November", "30")]
    [InlineData("de", "30.", "November")]
    [InlineData("fr", "30", "novembre")]
    public void The_days_name_keeps_its_number_on_its_line_and_a_long_card_fades_out_above_the_button(string language, string first, string second)
    {
        using var game = new DailyGame(Day, language);
        game.Sender.RequestLevelStart(Day.Date, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);
        var card = new ViewTemplate("Card", () =>
        {
            var widget = new SceneObject("Card", typeof(RectTransform), typeof(LayoutElement), typeof(Image));
            widget.Get<LayoutElement>()!.preferredHeight = 900f;
            return widget;
        });
        var win = game.Windows.Open<DailyChallengeWinScreenQuillmarsh, DailyChallengeGameResultScreenSettings>(
            new DailyChallengeGameResultScreenSettings(Day.Date, _ => { }, 1f, [card], false, true, true, true))!;
        game.Run(4f);
        if (Environment.GetEnvironmentVariable("QM_SCREENSHOTS") is { Length: > 0 } folder)
        {
            game.Backend.SaveLastFrame(Path.Combine(folder, "daily-win-" + language + ".png"));
        }

        var description = win._description!;
        description.ForceMeshUpdate();
        string text = description.text;
        // The second part is searched for only after the end of the first, so b > a also proves
        // their order.
        int a = text.IndexOf(first, StringComparison.Ordinal), b = text.IndexOf(second, a + first.Length, StringComparison.Ordinal);
        Assert.True(a >= 0 && b > a, text);
        var chars = description.textInfo.characterInfo;
        // String positions serve as character indices here, which needs a text whose mesh has one
        // character for each position in the string.
        Assert.Equal(chars[a].lineNumber, chars[b].lineNumber);

        var drawn = game.Backend.LastFrame.VisibleImages();
        Rect button = Assert.Single(drawn, i => i.Node == win._buttonCollect!.sceneObject).Rect;
        var fade = Assert.Single(drawn, i => i.Node == win._bottomGradientCanvasGroup!.sceneObject);
        // The y axis points upwards, so the fade's lower edge must be at or above the button's
        // upper edge.
        Assert.True(fade.Rect.yMin >= button.yMax, $"the fade {fade} lies over the button {button}");
        Texture2D shot = game.Backend.RenderLastFrame();
        Rect cardRect = Assert.Single(drawn, i => i.Node.name == "Card").Rect;
        int x = (int)(cardRect.xMin + 8f);
        // Both samples lie 2 pixels inside the fade, in a column 8 pixels in from the card's left
        // edge.
        Color nearButton = shot.GetPixel(x, (int)fade.Rect.yMin + 2), farEdge = shot.GetPixel(x, (int)fade.Rect.yMax - 2);
        // The sums run from 0 to 3, so 0.9 asks for a drop of 0.3 per colour channel on average.
        Assert.True(nearButton.r + nearButton.g + nearButton.b < farEdge.r + farEdge.g + farEdge.b - 0.9f, $"the card does not fade out towards the button: {nearButton} by it, {farEdge} above");
    }
}
