using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.UI;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

public sealed class AwardsTabsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so claims and scripted answers do
    /// not carry over between tests.
    /// </summary>
    private readonly AwardsWindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The month is padded to two digits: Month(5, 2024) gives "05" and "2024".
    /// </summary>
    private static Dictionary<string, string> Month(int month, int year) => new() { [Constants.DcMonth] = month.ToString("00"), [Constants.DcYear] = year.ToString() };

    [Fact]
    public void Seven_cups_of_a_year_make_rows_of_three_with_their_spacers()
    {
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        uint[] cups = [.. Enumerable.Range(1, 7).Select(m => (uint)(202400 + m))];
        awards.ClaimAwards(cups.Select(id => new ClaimAwardModel(id, AwardType.Challenge, false)), true);

        AwardsScreenVc window = _scene.Open();
        AwardsTabAbstract tab = window.Content!.Viewer!.Tabs[0];

        // Seven cups split into 3, 3 and 1, with 30 between rows of one year and 16 on both sides
        // of the header. Rows are replaced by their cup count so that one comparison covers the
        // list.
        Assert.Equal([16, "2024", 16, "3", 30, "3", 30, "1", 24, 0], tab.Items.Select(i => i is ChallengeRowData row ? row.Awards.Count.ToString() : i));
        // Index 3 is the first row, after 16, "2024" and 16. It holds the latest months, July back
        // to May.
        Assert.Equal([202407u, 202406u, 202405u], ((ChallengeRowData)tab.Items[3]).Awards.Select(a => a.AwardId));
    }

    [Fact]
    public void Of_two_cups_for_one_month_an_accepted_or_further_one_replaces_the_earlier_and_a_cup_without_its_month_is_left_out()
    {
        // Cups 1 and 2 compete for May 2024, 3 and 4 for June 2024. Cup 5 has a year but no month,
        // and cup 6 is alone in 2025.
        _scene.Scope.ServeCatalogue((1, "dc", 0, 0, Month(5, 2024)), (2, "dc", 0, 0, Month(5, 2024)), (3, "dc", 0, 0, Month(6, 2024)),
            (4, "dc", 0, 0, Month(6, 2024)), (5, "dc", 0, 0, new() { [Constants.DcYear] = "2024" }), (6, "dc", 0, 0, Month(7, 2025)));
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        awards.ClaimAwards([.. new uint[] { 1, 2, 3, 4, 5, 6 }.Select(id => new ClaimAwardModel(id, AwardType.Challenge, false))], true);
        // For May, cup 1 is complete with 31 of 31 and holds against the later cup 2 with 20. For
        // June neither is complete, so cup 4 with 9 days beats cup 3 with 5.
        awards.SetChallengeAwardsValues([new(1, 31, 31), new(2, 20, 31), new(3, 5, 30), new(4, 9, 30)]);

        AwardsScreenVc window = _scene.Open();
        var tab = (AwardsTabChallenges)window.Content!.Viewer!.Tabs[0];
        List<AwardTabChallengeSection> sections = tab.Sections();

        Assert.Equal([2025, 2024], sections.Select(s => s.Year));
        Assert.Equal([6u], sections[0].AwardTabChallengeMonths.Select(m => m.AwardChallenge.AwardId));
        // Within a year the later month comes first: June's cup 4, then May's cup 1.
        Assert.Equal([4u, 1u], sections[1].AwardTabChallengeMonths.Select(m => m.AwardChallenge.AwardId));
        // A second year on the cups tab comes after a 16 spacer.
        Assert.Equal([16, "2025", 16, "row", 16, "2024", 16, "row", 24, 0], tab.Items.Select(i => i is ChallengeRowData ? "row" : i));
    }

    [Fact]
    public void The_events_tab_shows_its_empty_row_with_a_catalogue_and_years_of_receipt_with_awards()
    {
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        AwardsScreenVc window = _scene.Open();
        window.Content!.Viewer!.Select(1);
        _scene.Run(1f);
        AwardsTabAbstract events = window.Content.Viewer.Tabs[1];
        Assert.IsType<EmptyRowData>(Assert.Single(events.Items));
        Assert.Contains("No event awards yet", _scene.Texts());

        // The receipts lie two hours apart across New Year, so the year header tells which medal
        // was kept: 2024 means 990001.
        awards.ClaimAwards([new(990001, AwardType.Event, false, new DateTime(2024, 12, 31, 23, 0, 0)), new(990002, AwardType.Event, false, new DateTime(2025, 1, 1, 1, 0, 0))], true);
        // The tab is rebuilt directly, as no frames run between the claim and the reading of
        // Items.
        events.OnUpdateScroll();

        // Both medals share a set: only the heavier one is listed, in the year it came.
        Assert.Equal([16, "2024", 16, "row", 24, 0], events.Items.Select(i => i is EventRowData ? "row" : i));
    }

    [Fact]
    public void One_picture_failure_toast_per_opening_for_the_kinds_shown_and_it_hides_after_five_seconds()
    {
        // The request queue tries six times before it gives up.
        _scene.Scope.Net.Servers.Script("qvcs/awards/dc/cup_04/thumbnail", [.. Enumerable.Repeat(StandInAnswer.WithStatus(404), 6)]);
        // Both pictures have to fail, so that two failures stand against the single toast expected
        // below.
        _scene.Scope.Net.Servers.Script("qvcs/awards/dc/cup_05/thumbnail", [.. Enumerable.Repeat(StandInAnswer.WithStatus(404), 6)]);
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        awards.ClaimAwards([new(202404, AwardType.Challenge, false), new(202405, AwardType.Challenge, false)], true);

        AwardsScreenVc window = _scene.Open();
        AwardsTabAbstract tab = window.Content!.Viewer!.Tabs[0];
        _scene.RunUntil(() => tab.Scroller!.Rows.Select(r => r.Row).OfType<ChallengeRowView>().SelectMany(r => r.Cells).All(c => c._skeletons!.State == StubCellState.NoWifi));

        Assert.Single(Toasts());
        Assert.True(window.Content._toastController!.sceneObject.activeFlag);
        Assert.Contains("Something went wrong", _scene.Texts());
        // Half a second more than the toast's five, to leave room for it to hide.
        _scene.Run(5.5f);
        Assert.False(window.Content._toastController.sceneObject.activeFlag);
        Assert.Single(Toasts());
    }

    /// <summary>
    /// Toasts are counted by their analytics event, whose name is the first argument, so one that
    /// has already hidden still counts.
    /// </summary>
    private IEnumerable<Platform.PluginCall> Toasts() =>
        _scene.Scope.Net.Plugins.CallsOf("AnalyticsSendEvent").Where(c => (string)c.Args[0]! == "awards_toast_show");
}
