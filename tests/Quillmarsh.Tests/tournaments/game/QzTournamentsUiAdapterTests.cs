/*
 * Runs the game's popup relay on a whole menu scene: a request made with the menu on top leaves
 * nothing remembered, while one made under another window is kept until that window closes.
 */
using Quillmarsh.Tests.App.Menu;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Game;

public sealed class QzTournamentsUiAdapterTests
{
    [Fact]
    public void A_popup_asked_for_under_another_window_waits_until_the_menu_screen_shows_again()
    {
        using var menu = new MenuScene();
        var adapter = ProjectServices.Require<QzTournamentsUiAdapter>();

        adapter.RequestShowPopUp();
        Assert.False(adapter.IsPopUpRemembered);

        var ok = new TalvPopupButtonData("tournaments_ok", () => menu.Windows.Back());
        menu.Windows.Open<TalvPopupController, TalvPopupData>(new TalvPopupData("tournaments_no_internet_title", "tournaments_no_internet_description", "alert", ok, null), true);
        // The popup must have settled on top first, or the next request would meet the menu like
        // the one before.
        menu.Run(0.5f);
        adapter.RequestShowPopUp();
        Assert.True(adapter.IsPopUpRemembered);

        menu.Windows.Back();
        menu.Run(0.5f);

        Assert.IsType<MenuScreenController>(menu.Top);
        Assert.False(adapter.IsPopUpRemembered);
    }
}
