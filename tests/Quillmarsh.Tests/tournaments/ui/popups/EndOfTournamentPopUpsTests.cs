/*
 * Checks what happens when a tournament's final result arrives: which popup opens, when the awards
 * are claimed and when the current tournament is dropped. ProceedFinish sends the result through
 * the handler and settles the windows. From there the tests read the top window, the recorded
 * claims and Current, which turns null once the tournament has ended.
 */
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.TournamentsReplies;

namespace Quillmarsh.Tests.Tournaments.Popups;

public sealed class EndOfTournamentPopUpsTests : IDisposable
{
    private const long Day = 86400;
    private readonly TournamentsPopupsScope _popups = new();

    public void Dispose() => _popups.Dispose();

    /// <summary>
    /// Makes a new handler per call, so whatever stops a second claim cannot be kept in the handler
    /// object.
    /// </summary>
    private void ProceedFinish(TournamentEvent tournament)
    {
        new EventFinishedPopUpHandler(_popups.Controller).ProceedPopUp(tournament);
        _popups.Settle();
    }

    /// <summary>
    /// Splits on commas and keeps empty parts, so "12," gives two medals, the second with an empty
    /// award; score types alternate, starting with total_score.
    /// </summary>
    private static AchievementResponse[] Medals(string awards) =>
        awards.Split(',').Select((award, i) => Medal(award, i % 2 == 0 ? "total_score" : "max_score", "gold")).ToArray();

    [Theory]
    [InlineData(0, "12,", "tournaments_finish_award", "12")]
    [InlineData(0, "990001,abc,990004", "tournaments_finish_awards", "990001 990004")]
    [InlineData(0, ",abc,0", "", "")]
    [InlineData(2, "990001", "", "")]
    public void The_final_result_chooses_the_popup_and_an_award_less_or_uncalibrated_end_finishes_at_once(
        int gamesLeft, string awards, string screen, string medals)
    {
        // The awards "", "abc" and "0" count for nothing: "990001,abc,990004" leaves two medals
        // and the paged popup, and "12," leaves one and the single popup. With two games left even
        // a good award opens nothing.
        TournamentEvent tournament = _popups.Finished(gamesLeft, 6, 10, Medals(awards));

        ProceedFinish(tournament);

        IWindowController? top = _popups.Manager.GetTop();
        Assert.Equal(screen, top?.ScreenId ?? "");
        Assert.Equal(screen.Length == 0, _popups.Current is null);
        // A slide count other than two adds a suffix, which makes the comparison below fail for
        // the paged popup.
        string shown = top switch
        {
            TournamentsFinishedWithAward one => one.Settings!.MedalId.ToString(),
            TournamentsFinishedWithAwards several => string.Join(" ", several.Settings!.Medals) + (several.Slides.Count == 2 ? "" : " pages?"),
            _ => "",
        };
        Assert.Equal(medals, shown);
    }

    [Theory]
    [InlineData(Day, 6, false, false, true)]
    [InlineData(2 * Day, 6, false, false, true)]
    [InlineData(2 * Day + 1, 6, false, false, false)]
    [InlineData(3 * Day, 6, false, false, false)]
    [InlineData(Day, 0, true, false, true)]
    [InlineData(3 * Day, 0, false, true, true)]
    public void Without_an_award_the_next_time_popup_shows_for_two_days_to_a_player_who_took_part_or_when_forced(
        long endedAgo, int points, bool visited, bool forced, bool shown)
    {
        // The visit and force flags are set on the running event before the final result is made.
        // Two days exactly still shows the popup and one second more does not; a visit stands in
        // for points, and force overrides both the age and the missing points.
        TournamentEvent running = _popups.Running(0, points, _popups.Scope.Now - endedAgo);
        running.Data.VisitedLeaderboards = visited;
        running.ForceShowFinishPopUp = forced;
        TournamentEvent tournament = _popups.Finished(0, points, endedAgo);

        ProceedFinish(tournament);

        Assert.Equal(shown ? TournamentsNextTimePopUpVc.Id : null, _popups.Manager.GetTop()?.ScreenId);
        Assert.Equal(!shown, _popups.Current is null);
    }

    [Fact]
    public void The_awards_are_claimed_once_when_the_popup_opens_and_the_tournament_ends_a_frame_after_it_hid()
    {
        TournamentEvent tournament = _popups.Finished(0, 6, 10, Medals("990001"));
        ProceedFinish(tournament);
        Assert.Equal([990001u], _popups.Awards.Claims.Select(c => c.AwardId));

        // A second request while the popup shows claims nothing more.
        ProceedFinish(tournament);
        Assert.Single(_popups.Awards.Claims);

        var popup = _popups.Top<TournamentsFinishedWithAward>()!;
        _popups.Click(popup._actionButton!);
        // Steps by hand up to the very frame in which the popup drops its settings, because the
        // tournament must still be current there and gone one frame later.
        while (popup.Settings is not null)
        {
            _popups.Step();
        }

        Assert.Same(tournament, _popups.Current);
        _popups.Step();
        Assert.Null(_popups.Current);
        Assert.Single(_popups.Awards.Claims);
    }

    [Fact]
    public void A_popup_that_cannot_open_still_claims_the_awards_and_ends_the_tournament()
    {
        TournamentEvent tournament = _popups.Finished(0, 6, 10, Medals("990001"));
        // A package whose window settings lack the award popup.
        _popups.Controller.EventController!.ResourcesLoader.BundleData.CurrentBundleData!.UiScreenSettings = new UiSceneSettings(new DevicePrefabs());

        ProceedFinish(tournament);

        Assert.Null(_popups.Manager.GetTop());
        Assert.Equal([990001u], _popups.Awards.Claims.Select(c => c.AwardId));
        Assert.Null(_popups.Current);
    }
}
