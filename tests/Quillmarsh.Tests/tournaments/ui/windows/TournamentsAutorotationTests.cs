/*
 * Checks that autorotation is locked while a leaderboard page plays a rank change and free again
 * afterwards.
 */
using Quillmarsh.Tests.Tournaments.Ui;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.Windows;

public sealed class TournamentsAutorotationTests
{
    [Fact]
    public void While_a_page_animates_the_orientation_is_held_and_released_after()
    {
        using var scene = new TournamentsUiScene(autorotation: true);
        scene.Ui.IsTutorialPopUpShown = true;
        // The first showing settles on rank 12, so the later reply with rank 4 gives the reopened
        // page a change to animate.
        scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", false, null);
        scene.Run(3f);
        Assert.False(scene.Ui.IsAutorotationLocked);
        scene.Manager.Back();
        scene.Run(1f);
        scene.Running(rows: TournamentsUiScene.Rows(30, 4));

        scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", false, null);
        // Half a second falls inside the animation; three more seconds take it past the end.
        scene.Run(0.5f);
        Assert.True(scene.Ui.IsAutorotationLocked);

        scene.Run(3f);
        Assert.False(scene.Ui.IsAutorotationLocked);
    }
}
