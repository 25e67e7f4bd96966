/*
 * Checks the small leaderboard that moves the player's row from the place last seen to the new
 * one. A helper records 7th as seen, then gives standings with the player 3rd and makes a card
 * whose events are collected in order. The tests step the scene past the loading time, start the
 * move and look at it at set moments, or hide the card halfway. Others cover a player with no seen
 * place and a lost connection, where no move is played.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Tournaments;
using Xunit;
using static Quillmarsh.Tests.TournamentsCards;

namespace Quillmarsh.Tests;

// The card's animated configuration, which this game never selects: a host switches it on and the small
// leaderboard carries the player's row from the place last seen (7th) to the new one (3rd) at set times.
public sealed class WidgetAnimationStateTests
{
    [Fact]
    public void The_move_hides_the_row_floats_a_copy_scrolls_after_a_pause_and_ends_on_the_new_standings()
    {
        using var menu = Risen(out TournamentsWidgetController card, out List<string> events);
        WidgetAnimationState state = card._animationState!;
        WidgetLeaderboardView view = state._leaderboardView!;
        var scroll = view._dataList!.listScrollRect!;
        // Leaving and joining again keeps one handler of each kind: every event below comes once.
        card.Unsubscribe();
        card.Subscribe();
        Assert.True(state.sceneObject.activeFlag);
        Assert.Equal(WidgetState.Loading, state.Look);
        menu.Scene.Run(WidgetAnimationState.LoaderTime + 0.1f);
        Assert.Equal(WidgetState.Show, state.Look);
        // A move is held back until TryPlayAnimation is called; loading alone does not start it.
        Assert.True(view.HasPendingMove);
        // Before the move the list shows the old standings: the player still 7th.
        Assert.Equal(6, view.Rows.ToList().FindIndex(r => r.IsPlayer));

        card.TryPlayAnimation();
        Assert.True(view.Animating);
        Assert.Equal(["animating"], events);
        Assert.False(card._seeAllButton!.interactable);
        LeaderboardPlayerEntryView floating = view.FloatingRow!;
        Assert.NotNull(floating);
        Assert.Contains(menu.Events, e => e.Name == "tournaments_screen" && (string?)e.Parameters["screen"] == "tr_lb_anim");
        float start = scroll.normalizedPosition.y;

        // At 0.2 s the floating copy already carries the new place, but the list has not begun to
        // scroll. At 0.8 s in all it has moved, and by 1.5 s the move is over.
        menu.Scene.Run(0.2f);
        Assert.Equal("3", floating.Rank!.text);
        Assert.Equal(start, scroll.normalizedPosition.y, 3);

        menu.Scene.Run(0.6f);
        Assert.NotEqual(start, scroll.normalizedPosition.y, 3);
        Assert.True(view.Animating);

        menu.Scene.Run(0.7f);
        Assert.False(view.Animating);
        // The reference itself is still set; the engine's conversion to bool tells that the object
        // behind it was destroyed.
        Assert.False((bool)floating);
        Assert.Equal(["animating", "may scroll on", "still"], events);
        Assert.True(card._seeAllButton.interactable);
        Assert.Equal(2, view.Rows.ToList().FindIndex(r => r.IsPlayer));
        Assert.Equal(Enumerable.Range(0, view.Rows.Count), view.Rows.Select(r => r.Pos));
        // Ranks are stored from zero, so 2 is 3rd place. The new place now counts as seen.
        Assert.Equal(2, menu.Tournament.Data.Progress.GetSeenPlayerRanks(LeaderboardType.total_score));
        // The tournament's own standings were never renumbered by the move.
        Assert.Equal(Enumerable.Range(0, 7), menu.Tournament.Leaderboards![0].data.Select(r => r.Pos));
    }

    [Fact]
    public void Hiding_the_card_in_the_middle_of_the_move_ends_it_at_once_on_the_new_standings()
    {
        using var menu = Risen(out TournamentsWidgetController card, out List<string> events);
        WidgetLeaderboardView view = card._animationState!._leaderboardView!;
        menu.Scene.Run(WidgetAnimationState.LoaderTime + 0.1f);
        card.TryPlayAnimation();
        // Half a second is inside the move, which the first test still finds running at 0.8 s.
        menu.Scene.Run(0.5f);

        card.Hide();

        Assert.False(view.Animating);
        Assert.True(view.IsAnimationCompleted);
        Assert.Null(view.FloatingRow);
        Assert.Equal(2, view.Rows.ToList().FindIndex(r => r.IsPlayer));
        // A move cut short tells its listeners the same events in the same order as a finished
        // one, so a host waiting for the end is not left hanging.
        Assert.Equal(["animating", "may scroll on", "still"], events);
    }

    [Fact]
    public void A_place_never_seen_plays_no_move_and_the_list_opens_on_the_new_place()
    {
        using var menu = new TournamentsMenu();
        // Only one reply and no recorded visit, so there is no earlier place to move from.
        Give(menu, 0, Rows(3));
        TournamentsWidgetController card = Card(menu, configure: Animated);
        WidgetLeaderboardView view = card._animationState!._leaderboardView!;
        menu.Scene.Run(WidgetAnimationState.LoaderTime + 0.1f);

        card.TryPlayAnimation();

        Assert.False(view.HasPendingMove);
        Assert.False(view.Animating);
        Assert.Equal(2, view.Rows.ToList().FindIndex(r => r.IsPlayer));
        Assert.Equal(2, view._dataList!.PlayerPos);
    }

    [Fact]
    public void Offline_after_the_loading_time_it_shows_no_connection_with_a_retry_button_of_bounded_width()
    {
        using var menu = new TournamentsMenu();
        Give(menu, 0, Rows(3));
        menu.Tournament.WaitingForUpdate = true;
        Application.ForceInternetReachability(Reachability.NotReachable);
        // The server is scripted to answer 503 five times, so a request made during the retry
        // fails as well.
        menu.Servers.Script("tournaments/2.0", Enumerable.Range(0, 5).Select(_ => Quillmarsh.Platform.StandInAnswer.WithStatus(503)).ToArray());
        TournamentsWidgetController card = Card(menu, configure: Animated);
        WidgetAnimationState state = card._animationState!;
        Assert.Equal(WidgetState.NoInternet, state.Look);

        state.TryConnect();
        Assert.Equal(WidgetState.Loading, state.Look);
        // Half a second before the loading time ends the look must still be Loading; the next step
        // of 1 s ends half a second past it.
        menu.Scene.Run(WidgetAnimationState.LoaderTime - 0.5f);
        Assert.Equal(WidgetState.Loading, state.Look);
        menu.Scene.Run(1f);

        Assert.Equal(WidgetState.NoInternet, state.Look);
        Assert.InRange(state._retryLayout!.preferredWidth, WidgetAnimationState.RetryMinWidth, WidgetAnimationState.RetryMaxWidth);
        Assert.Contains(menu.Events, e => e.Name == "tournaments_screen_action" && (string?)e.Parameters["action"] == "retry");
    }

    // The player was last seen 7th and is now 3rd; the card is in the animated configuration.
    private static TournamentsMenu Risen(out TournamentsWidgetController card, out List<string> events)
    {
        var menu = new TournamentsMenu();
        Give(menu, 0, Rows(7));
        TournamentEvent tournament = menu.Tournament;
        tournament.Data.VisitedLeaderboards = true;
        // Seen places and scores are emptied first, so the visit recorded below, with the player
        // 7th, is the only one the move can start from.
        tournament.Data.Progress.SeenPlayerRanks.Clear();
        tournament.Data.Progress.SeenPlayerScores.Clear();
        tournament.Data.Progress.CreateSeenData(2);
        tournament.OnLeaderboardVisited(0);
        // This reply must come after the visit is recorded; given earlier, 3rd would be the seen
        // place and nothing would move.
        Give(menu, 0, Rows(3));
        // A lambda cannot capture an out parameter, so the events go to a local list that is
        // handed out at the end.
        var told = new List<string>();
        card = Card(menu, configure: c =>
        {
            // The configuration and handlers are set before the card subscribes and shows, so it
            // starts in the animated state with the listeners in place.
            Animated(c);
            c.OnAnimatingStateChanged += a => told.Add(a ? "animating" : "still");
            c.OnEndStateChanged += scroll => told.Add(scroll ? "may scroll on" : "stays");
        });
        events = told;
        return menu;
    }

    private static void Animated(TournamentsWidgetController card) => card.SetWidgetConfiguration(true, true, LeaderboardType.total_score);
}
