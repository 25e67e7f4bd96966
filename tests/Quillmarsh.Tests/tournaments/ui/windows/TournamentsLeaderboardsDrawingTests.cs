/*
 * Checks that ScreenSortingOrder and ParticlesMaterial from the module settings reach the
 * leaderboards window. The settings go in when the scene is built, before the window opens.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.Windows;

public sealed class TournamentsLeaderboardsDrawingTests
{
    /// <summary>
    /// At -1 the canvas keeps its inherited order. At 30 it overrides sorting with 30 and the
    /// particles draw at 31, one above the window.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(30, true)]
    public void The_window_draws_in_the_screen_order_and_its_particles_above_it_with_the_settings_material(int order, bool overrides)
    {
        var material = new Material(Shader.Find("UI/Default")!);
        using var scene = new TournamentsUiScene(moduleSettings: new TournamentsSettings { ScreenSortingOrder = order, ParticlesMaterial = material });
        scene.Ui.IsTutorialPopUpShown = true;
        scene.Running(rows: TournamentsUiScene.Rows(30, 12));
        scene.Ui.OpenCurrentTournamentInfoScreen(null, "A", false, null);
        scene.Run(0.5f);

        TournamentsLeaderboardsScreenView view = scene.View<TournamentsLeaderboardsScreenView>()!;
        ParticleDrawer drawer = view._particles!.Get<ParticleDrawer>()!;
        Assert.Equal(overrides, view._windowCanvas!.overrideSorting);
        if (overrides)
        {
            Assert.Equal(order, view._windowCanvas.sortingOrder);
            Assert.Equal(order + 1, drawer.sortingOrder);
        }

        // The material is expected in both cases, whether or not the order is overridden.
        Assert.Same(material, drawer.material);
    }
}
