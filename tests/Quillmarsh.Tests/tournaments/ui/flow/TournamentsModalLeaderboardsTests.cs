/*
 * Taps the win card's widget in a scene built as a tablet or as a phone, and reads from the list
 * of opened windows which form the leaderboards took.
 */
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui;

public sealed class TournamentsModalLeaderboardsTests
{
    [Theory]
    [InlineData(true, "tournaments_leaderboards", true)]
    [InlineData(false, "tournaments_leaderboards", false)]
    public void The_win_card_opens_the_modal_leaderboards_as_a_popup_on_a_tablet_and_as_a_screen_on_a_phone(bool tablet, string top, bool popup)
    {
        using var scene = new TournamentsUiScene(tablet);
        // Otherwise the tutorial could open as well, and Single below would fail.
        scene.Ui.IsTutorialPopUpShown = true;
        scene.Running(rows: TournamentsUiScene.Rows(5, 1));

        scene.Ui.OnWidgetClicked();
        scene.Step(2);

        Assert.Equal((top, popup), scene.Opened.Single());
        Assert.True(scene.Manager.IsOpened<TournamentsLeaderboardsModalScreenController>());
    }
}
