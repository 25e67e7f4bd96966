using Hostbridge;
using Hostbridge.Rendering;
using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Awards.UI;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

public sealed class AwardsWindowTests : IDisposable
{
    private readonly AwardsWindowScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Gives one text per segment, in segment order. A badge that is missing, or hidden by itself
    /// or a parent, counts as "", so ["", "1"] means that the second tab alone has a badge.
    /// </summary>
    private static string[] Badges(AwardsScreenVc window) =>
        [.. window.Content!.Segments!.Items.Select(i => i.Badge is { } badge && badge.sceneObject.activeInTree ? badge.Text!.text : "")];

    [Fact]
    public void The_cups_tab_lists_the_months_by_year_with_thumbnails_and_progress_and_a_cup_tap_opens_its_month()
    {
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        awards.ClaimAwards([new(202404, AwardType.Challenge, false), new(202405, AwardType.Challenge, false), new(202501, AwardType.Challenge, false)], true);
        // One complete cup and two unfinished ones, to get both forms of the progress text.
        awards.SetChallengeAwardsValues([new(202404, 30, 30), new(202405, 12, 31), new(202501, 3, 31)]);

        AwardsScreenVc window = _scene.Open();
        AwardsTabAbstract tab = window.Content!.Viewer!.Tabs[0];
        // Any makes the wait hold until a cup row exists; All on its own would be true for a list
        // without rows.
        _scene.RunUntil(() => tab.Scroller!.Rows.Any(r => r.Row is ChallengeRowView row && row.Cells.All(c => c.IsSpriteSet)));
        _scene.Run(0.5f);

        // 16, the year, 16, the row; 16, the next year, 16, the row; 24 and the bottom safe area (none) at the end.
        Assert.Equal([16, "2025", 16, "row", 16, "2024", 16, "row", 24, 0], tab.Items.Select(i => i is ChallengeRowData ? "row" : i));
        List<string> texts = _scene.Texts();
        Assert.Contains("Awards", texts);
        Assert.Contains("Cups", texts);
        Assert.Contains("Events", texts);
        Assert.Contains("January", texts);
        Assert.Contains("3/31", texts);

        ChallengeCellView[] cells = [.. tab.Scroller!.Rows.Select(r => r.Row).OfType<ChallengeRowView>().SelectMany(r => r.Cells)];
        // A full count is shown as a word, 30 of 30 as "Completed", while 12 of 31 stays a
        // fraction.
        Assert.Equal("Completed", cells.Single(c => c.Award!.AwardId == 202404)._textProgress!.text);
        Assert.Equal("12/31", cells.Single(c => c.Award!.AwardId == 202405)._textProgress!.text);
        ChallengeCellView may = cells.Single(c => c.Award!.AwardId == 202405);
        _scene.Click(may);
        // The tapped cup 202405 must reach the calendar as year 2024 and month 5, and the tap must
        // open it exactly once.
        Assert.Equal([(2024, 5)], _scene.Scope.Calendar.Opened);
    }

    [Fact]
    public void With_only_the_cups_tab_there_is_no_segmented_control_and_the_list_starts_at_the_top_edge()
    {
        // The service starts with the challenges option alone, which is what leaves the window
        // with a single tab.
        AwardsManager awards = _scene.Scope.Start(ActiveOptions.Challenges);
        // Waits for the catalogue event, so that the window opens on a settled service.
        _scene.Scope.PumpUntil(() => _scene.Scope.EventsOf(awards).Any(e => e.StartsWith("catalog:", StringComparison.Ordinal)));

        AwardsScreenVc window = _scene.Open();
        AwardsWindowContent content = window.Content!;

        Assert.False(content._segmentedControlsGO!.activeInTree);
        // A zero offsetMax puts the viewer's top right corner on its anchor, so no strip is kept
        // free for the hidden control.
        Assert.Equal(Vector2.zero, content._viewerRT!.offsetMax);
        Assert.Equal(0f, content._separator!.anchoredPosition.y);
        Assert.Single(content.Viewer!.Tabs);
        Assert.DoesNotContain("Events", _scene.Texts());
    }

    [Fact]
    public void Badges_count_unseen_awards_per_tab_and_a_viewed_tab_is_cleared()
    {
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        awards.ClaimAward(new ClaimAwardModel(990001, AwardType.Event, false));
        awards.ClaimAward(new ClaimAwardModel(202405, AwardType.Challenge, false));
        // The cup is reported first at 30 of 31 and then at 31 of 31, so it becomes complete
        // through a change of value. With the medal that makes the two unseen awards counted next.
        awards.SetChallengeAwardValues(new ChallengeAwardValueModel(202405, 30, 31));
        awards.SetChallengeAwardValues(new ChallengeAwardValueModel(202405, 31, 31));
        Assert.Equal(2, awards.GetTotalUnwatched());

        AwardsScreenVc window = _scene.Open();

        // The cups tab is shown first, so its cup is seen at once; the events badge stays.
        Assert.Equal(0, awards.GetUnwatchedCountByTab(AwardsTabType.Challenges));
        Assert.Equal(["", "1"], Badges(window));
        // The medal counts as unseen until its tab is shown, so the second badge is cleared by
        // this click and the frames after it.
        _scene.Click(window.Content!.Segments!.Items[1].Button!);
        _scene.Run(1f);

        Assert.Equal(1, window.Content.CurrentIndex);
        Assert.Equal(0, awards.GetTotalUnwatched());
        Assert.Equal(["", ""], Badges(window));
        // The title shows once the medal's picture is in, which a worker reads.
        _scene.Scope.PumpUntil(() => _scene.Texts().Contains("Tournament medal"));
        Assert.Contains("Tournament medal", _scene.Texts());
    }

    [Fact]
    public void The_events_tab_without_event_awards_shows_its_trophy_clear_of_both_texts()
    {
        // No award is claimed, which leaves the events tab with nothing but its empty row.
        _scene.Scope.StartWithCatalogue();
        AwardsScreenVc window = _scene.Open();
        _scene.Click(window.Content!.Segments!.Items[1].Button!);
        _scene.Run(1f);

        var drawn = _scene.Backend.LastFrame.Visible();
        var title = Assert.Single(drawn, i => i.Text == "No event awards yet");
        // The row is found by climbing two parents from the drawn title. Another level between
        // them in the template would make this lookup miss the row.
        EmptyRowView row = title.Node.transform.parent!.parent!.Get<EmptyRowView>()!;
        // Single also demands that just one image is drawn under the row, so a second picture
        // there fails the test before overlaps are compared.
        var icon = Assert.Single(drawn, i => i.Kind == Hostbridge.Rendering.OnScreenKind.Image && i.Node.transform.IsChildOf(row.transform));
        var description = Assert.Single(drawn, i => i.Node == row._description!.sceneObject);
        Assert.False(icon.Rect.Overlaps(title.Rect), $"the trophy {icon} lies on the title {title}");
        Assert.False(icon.Rect.Overlaps(description.Rect), $"the trophy {icon} lies on the description {description}");
    }

    // Without a catalogue both tabs wait for it with their retry rows: the crossed cloud above the title, the title
    // above the description, and the button below them.
    [Theory]
    [InlineData(false, 0, "Something went wrong")]
    [InlineData(false, 1, "Something went wrong")]
    [InlineData(true, 0, "No internet connection")]
    [InlineData(true, 1, "No internet connection")]
    public void A_retry_row_shows_its_picture_clear_of_both_texts_on_either_tab(bool offline, int tabIndex, string title)
    {
        // The failures have to cover the request at the start, its repeats and the one made when
        // the window opens.
        _scene.Scope.Net.Servers.Script("awards/api/v1/awards", [.. Enumerable.Repeat(StandInAnswer.WithStatus(500), 60)]);
        AwardsManager awards = _scene.Scope.Start();
        _scene.Scope.PumpUntil(() => _scene.Scope.EventsOf(awards).Any(e => e.StartsWith("catalog:", StringComparison.Ordinal)));
        AwardsScreenVc window = _scene.Open();
        // The window opens on the cups tab, so a click is needed for the events tab alone.
        if (tabIndex == 1)
        {
            _scene.Click(window.Content!.Segments!.Items[1].Button!);
        }

        AwardsTabAbstract tab = window.Content!.Viewer!.Tabs[tabIndex];
        // Both conditions are needed: the row must have left its loading state, and no update may
        // still be running that could change it while it is measured.
        _scene.RunUntil(() => tab.Scroller!.Rows.Select(r => r.Row).OfType<RetryRowView>().Any(r => r.State != RetryRowState.Loading) && !awards.AwardsMetaManager!.IsUpdating);
        if (offline)
        {
            // The connection goes while the window is up; the tab is built again, as a turn of the screen does.
            Application.ForceInternetReachability(Reachability.NotReachable);
            // Rebuilding makes the row read the reachability again, which turns "Something went
            // wrong" into "No internet connection".
            tab.OnUpdateScroll();
        }

        _scene.Run(1f);

        // The row is looked up after the rebuild, since one taken earlier might no longer be in
        // the list.
        RetryRowView row = tab.Scroller!.Rows.Select(r => r.Row).OfType<RetryRowView>().Single();
        var drawn = _scene.Backend.LastFrame.Visible();
        var shownTitle = Assert.Single(drawn, i => i.Node == row._title!.sceneObject);
        Assert.Equal(title, shownTitle.Text);
        var description = Assert.Single(drawn, i => i.Node == row._description!.sceneObject);
        // The icon is matched by node name as well as by row, because any other image drawn under
        // the row would break Single. Renaming the node in the template breaks this lookup.
        var icon = Assert.Single(drawn, i => i.Kind == OnScreenKind.Image && i.Node.name == "Icon" && i.Node.transform.IsChildOf(row.transform));
        var button = Assert.Single(drawn, i => i.Node == row._retryButton!.sceneObject);
        Assert.False(icon.Rect.Overlaps(shownTitle.Rect), $"the picture {icon} lies on the title {shownTitle}");
        Assert.False(icon.Rect.Overlaps(description.Rect), $"the picture {icon} lies on the description {description}");
        Assert.False(shownTitle.Rect.Overlaps(description.Rect), $"the title {shownTitle} lies on the description {description}");
        Assert.False(button.Rect.Overlaps(description.Rect), $"the button {button} lies on the description {description}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_retry_row_asks_for_the_catalogue_once_by_itself_and_then_only_from_its_button(bool notModified)
    {
        // The catalogue knows none of the player's cups, so the cups tab shows its retry row.
        AwardsManager awards = _scene.Scope.StartWithCatalogue();
        awards.ClaimAward(new ClaimAwardModel(7, AwardType.Challenge, false));
        if (notModified)
        {
            // With 304 the server reports an unchanged catalogue, so the update ends without new
            // data and the cup stays unknown. The other case gets the catalogue again, with the
            // same result for the row.
            _scene.Scope.Net.Servers.Script("awards/api/v1/awards", Platform.StandInAnswer.WithStatus(304));
        }

        // Counted before the window opens, so that the requests made at the start are left out.
        int before = _scene.Scope.RequestsTo("awards").Length;
        AwardsScreenVc window = _scene.Open();
        _scene.Run(3f);
        // The request reaches the stand-in server in its own time: on a loaded machine the update may not have
        // started when the frames above are done.
        _scene.RunUntil(() => _scene.Scope.RequestsTo("awards").Length > before && !awards.AwardsMetaManager!.IsUpdating);
        // These extra frames give a second automatic request time to show up; without them a row
        // that keeps asking could pass the count below.
        _scene.Run(3f);

        Assert.Equal(before + 1, _scene.Scope.RequestsTo("awards").Length);
        RetryRowView retry = window.Content!.Viewer!.Tabs[0].Scroller!.Rows.Select(r => r.Row).OfType<RetryRowView>().Single();
        _scene.Click(retry._retryButton!);
        _scene.Run(3f);
        Assert.Equal(before + 1, _scene.Scope.RequestsTo("awards").Length);
    }

    [Fact]
    public void Going_back_sends_the_back_action_and_closes_the_window()
    {
        _scene.Scope.StartWithCatalogue();
        AwardsScreenVc window = _scene.Open();

        // The header's done button is the way back, and closing takes some frames, hence the
        // second that follows.
        _scene.Click(window.Header!.DoneButton!);
        _scene.Run(1f);

        Assert.False(window.IsShown);
        // The calls are matched by event name, the first argument. The window has to have reported
        // both its opening and the action taken in it.
        Assert.Contains(_scene.Scope.Net.Plugins.CallsOf("AnalyticsSendEvent"), c => (string)c.Args[0]! == "g_awards_action");
        Assert.Contains(_scene.Scope.Net.Plugins.CallsOf("AnalyticsSendEvent"), c => (string)c.Args[0]! == "g_awards_open");
    }
}
