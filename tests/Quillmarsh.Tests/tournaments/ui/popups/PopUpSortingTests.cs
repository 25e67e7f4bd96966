/*
 * Checks that the module's popup sorting order reaches the window canvas of both a paged popup,
 * the tutorial, and a one-button popup shown after a tournament finishes.
 */
using Talvonar.Tournaments.UI;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Popups;

public sealed class PopUpSortingTests
{
    [Theory]
    [InlineData(-1, false, 0)]
    [InlineData(0, true, 0)]
    [InlineData(40, true, 40)]
    public void One_button_and_paged_popups_draw_in_the_popup_order_of_the_module_settings(int order, bool overrides, int drawn)
    {
        using var popups = new TournamentsPopupsScope(popUpSortingOrder: order);
        popups.Running();
        TournamentsTutorialPopUpVc paged = popups.OpenTutorial()!;
        Assert.Equal(overrides, paged._windowCanvas!.overrideSorting);
        // With -1 the canvas keeps overrideSorting off and its order is not read; 0 is a real
        // order and does switch it on.
        Assert.Equal(drawn, overrides ? paged._windowCanvas.sortingOrder : 0);
        popups.Manager.Back();
        // The tutorial's hide animation has to end before the finished popup takes the top place.
        popups.Settle();
        popups.Finished(0, 6, 10);

        new EventFinishedPopUpHandler(popups.Controller).ProceedPopUp(popups.Current!);
        popups.Settle();

        var popup = popups.Top<TournamentsNextTimePopUpVc>()!;
        Assert.Equal(overrides, popup._windowCanvas!.overrideSorting);
        Assert.Equal(drawn, overrides ? popup._windowCanvas.sortingOrder : 0);
    }
}
