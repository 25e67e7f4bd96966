using Hostbridge;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Xunit;

namespace Quillmarsh.Tests;

// The tournament's road through the whole game over the stand-in service: the banner on the menu invites, three
// won levels place the player, the banner opens the leaderboard, and the next won levels end on the win screen's
// card with the player's place and its change. QUILLMARSH_TEST_SHOTS names a folder for the screens.
public sealed class TournamentsRoadTests
{
    [Theory]
    [InlineData("en", "light")]
    [InlineData("ar", "dark")]
    public void The_banner_leads_to_the_leaderboard_and_won_levels_show_the_rank_change_on_the_win_card(string language, string theme)
    {
        // Early on Monday the slowest rivals are only a few levels ahead.
        using var menu = new TournamentsMenu(language, theme, now: new DateTimeOffset(2026, 6, 1, 2, 0, 0, TimeSpan.Zero));
        MenuScene scene = menu.Scene;
        menu.Shot($"road-menu-{language}-{theme}");
        for (int won = 0; won < TournamentsServiceGames; won++)
        {
            WinALevel(menu);
            BackToMenu(menu);
        }

        scene.RunUntil(() => menu.Tournament.IsCalibrated, "the player to be placed");
        scene.Run(1f);
        Assert.NotNull(menu.View);
        menu.Shot($"road-menu-placed-{language}-{theme}");

        scene.Click(menu.View!._button!);
        scene.RunUntil(() => scene.Windows.IsOpened<TournamentsLeaderboardsScreenController>(), "the leaderboards");
        scene.Run(2f);
        // The first visit opens the tutorial over the leaderboard; its button goes through its pages and closes it.
        for (int page = 0; page < 6 && scene.Top is TournamentsTutorialPopUpVc tutorial; page++)
        {
            if (page == 0)
            {
                menu.Shot($"road-tutorial-{language}-{theme}");
            }

            scene.Click(tutorial.ActiveButton!);
            scene.Run(1f);
        }

        Assert.IsType<TournamentsLeaderboardsScreenController>(scene.Top);
        menu.Shot($"road-leaderboard-{language}-{theme}");
        Assert.True(menu.Tournament.Data.VisitedLeaderboards);
        scene.PressEscape();
        scene.RunUntil(() => scene.Top is MenuScreenController { IsShown: true }, "the menu again");
        scene.Run(1f);
        // Won levels lift the player past the rivals; the card shows the place and the change since the last reply.
        TournamentsWidgetController? card = null;
        for (int tries = 0; tries < 8 && card is null; tries++)
        {
            int before = menu.Tournament.GetPlayerRank(0);
            TournamentsWidgetController shown = WinALevel(menu);
            if (menu.Tournament.GetPlayerRank(0) != before)
            {
                card = shown;
            }
            else
            {
                BackToMenu(menu);
            }
        }

        Assert.NotNull(card);
        WidgetActiveState rows = card!._activeState!;
        Assert.True(rows.sceneObject.activeFlag);
        int delta = menu.Tournament.GetRankDelta(0);
        Assert.NotEqual(0, delta);
        Assert.Equal((menu.Tournament.GetPlayerRank(0) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rows._firstPosition!.text);
        Assert.True(rows._firstIndicator._pictureContainer!.sceneObject.activeFlag);
        Assert.Equal(Math.Abs(delta).ToString(System.Globalization.CultureInfo.InvariantCulture), rows._firstIndicator._deltaText!.text);
        Assert.Equal(delta > 0, rows._firstIndicator._upArrow!.activeFlag);
        menu.Shot($"road-win-card-{language}-{theme}");
    }

    private const int TournamentsServiceGames = Quillmarsh.Platform.TournamentsService.CalibrationGames;

    // Plays the menu's next level to its win screen and waits for the service's reply to the won level.
    private static TournamentsWidgetController WinALevel(TournamentsMenu menu)
    {
        MenuScene scene = menu.Scene;
        int posts = menu.Servers.Requests.Count(r => r.Path == "tournaments/2.0");
        scene.Click(scene.View.lineGameButton!);
        scene.RunUntil(() => scene.Top is GameScreenController { IsShown: true }, "the game screen");
        var board = scene.Windows.GetView<GameScreenView>()!;
        foreach (string word in scene.Game.Level.AllAvailableWords.ToList())
        {
            scene.Game.Find(board, word);
            scene.Run(0.5f);
        }

        scene.RunUntil(() => scene.Top is WinScreen2Controller { IsShown: true }, "the win screen");
        scene.RunUntil(() => menu.Servers.Requests.Count(r => r.Path == "tournaments/2.0") > posts
            && !menu.Module.BackendController!.HasRequestInFlight, "the service to count the won level");
        scene.Run(4f);
        return Assert.Single(scene.Windows.GetView<WinScreen2View>()!.GetAllInChildren<TournamentsWidgetController>());
    }

    // Back on the menu a popup the module held may open over it (the calibration-finished one); it is closed.
    private static void BackToMenu(TournamentsMenu menu)
    {
        MenuScene scene = menu.Scene;
        // The cards push the buttons below the window's edge: the player scrolls down to them.
        WinScreen2View win = scene.Windows.GetView<WinScreen2View>()!;
        scene.Game.Drag(win._scrollRect!, new Vector2(0f, 900f));
        scene.Run(1.5f);
        scene.Click(win._mainButton!);
        scene.RunUntil(() => scene.Windows.IsOpened<MenuScreenController>(), "the menu again");
        scene.Run(1.5f);
        if (scene.Top is not MenuScreenController)
        {
            menu.Shot($"road-popup-{scene.Top?.GetType().Name}");
            scene.PressEscape();
        }

        scene.RunUntil(() => scene.Top is MenuScreenController { IsShown: true }, "the menu on top");
        scene.Run(0.5f);
    }
}
