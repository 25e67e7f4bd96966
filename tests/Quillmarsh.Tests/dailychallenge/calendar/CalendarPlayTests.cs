using DailyChallenge;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>Play with the month pack missing: the loading state, its popover, the replay when the pack comes, and the failure path.</summary>
public sealed class CalendarPlayTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    /// <summary>
    /// Scripts the server to answer with the real March pack from the content folder, but only
    /// after the returned hold is released. The caller owns the hold; until Release is called, play
    /// on a March day stays in loading.
    /// </summary>
    private static StandInHold HoldMarchPack(DailyScope scope)
    {
        var hold = new StandInHold();
        byte[] pack = File.ReadAllBytes(Path.Combine(scope.Net.ContentFolder, "com.talvonar.dailychallenge", "ZezPacks", "3.zez"));
        scope.Net.Servers.Script("dc/packs/3.zez", new StandInAnswer { Body = pack, HoldBeforeAnswer = hold });
        return hold;
    }

    private static void Play(CalendarScope calendar) => calendar.Finger.Click((RectTransform)calendar.Window.PlayButton!.transform);

    [Fact]
    public void The_play_content_slot_follows_the_window_and_hears_each_play()
    {
        // The template is a factory: it builds a scene object, adds the recorder to it and hands
        // back that scene object, from which the window gets its own instance.
        var template = new Hostbridge.ViewTemplate("RecordingPlayContent", () => new Hostbridge.SceneObject("Content").Add<RecordingPlayContent>().sceneObject);
        var content = new DailyChallengePlayButtonContentSettings { CalendarContent = template };
        using var calendar = new CalendarScope(March10, beforeStart: scope =>
        {
            scope.PlayButtonContentSettings = content;
            scope.Settings.UseCustomZez = true;
        });
        calendar.Open();
        var slot = (RecordingPlayContent)calendar.Window.PlayButtonExtension!.Instance!;
        // The whole list is compared, so the order counts and a repeated call would fail too.
        Assert.Equal(["Init", "Show", "Subscribe"], slot.Calls);

        Play(calendar);
        Assert.Equal("OnClick", slot.Calls[^1]);

        calendar.Scope.Root.WindowsManager!.CloseAll();
        calendar.Run(0.5f);
        Assert.Contains("Unsubscribe", slot.Calls);
        // Only the last visibility call matters here; the order of Hide and Unsubscribe is left
        // open.
        Assert.Equal("Hide", slot.Calls.Last(c => c is "Hide" or "Show"));
    }

    [Fact]
    public void With_the_pack_missing_the_popover_shows_after_a_second_and_play_runs_again_when_the_pack_arrives()
    {
        StandInHold? hold = null;
        // The lambda runs inside the scope's constructor, so hold is assigned by the time the
        // constructor returns.
        using var calendar = new CalendarScope(March10, online: true, beforeStart: scope => hold = HoldMarchPack(scope));
        calendar.Open();
        // MinValue marks that no day has been started, so a later change of CurrentDate shows that
        // play went through.
        calendar.Scope.Sender.CurrentDate = DateTime.MinValue;

        Play(calendar);
        // 0.8 s is still under the popover's one-second delay. The 0.6 s run below brings the
        // total to 1.4 s, enough for the delay and nearly all of the fade-in.
        calendar.Run(0.8f);
        Assert.True(calendar.Window.IsLoadingActive);
        Assert.False(calendar.Window.PlayButton!.interactable);
        Assert.Equal(0f, calendar.Window.PopoverContentGroup!.alpha);

        calendar.Run(0.6f);
        Assert.True(calendar.Window.PopoverContentGroup.alpha > 0.9f);
        Assert.Equal(DateTime.MinValue, calendar.Scope.Sender.CurrentDate);

        hold!.Release();
        // No second click is made: the arriving pack alone must make the waiting play run again.
        calendar.Scope.Net.Pump(() => calendar.Scope.Sender.CurrentDate != DateTime.MinValue);

        Assert.Equal(new DateTime(2024, 3, 10), calendar.Scope.Sender.CurrentDate);
        Assert.Equal(new DateTime(2024, 3, 10), calendar.Scope.Root.LastRequestedLevelDate);
        Assert.False(calendar.Window.IsLoadingActive);
    }

    [Fact]
    public void A_swipe_while_loading_ends_loading_but_a_second_swipe_waits_for_the_jump_to_arrive()
    {
        StandInHold? hold = null;
        using var calendar = new CalendarScope(March10, online: true, beforeStart: scope => hold = HoldMarchPack(scope));
        calendar.Open();
        int last = calendar.Model.OpeningMonthIndex;
        Play(calendar);
        calendar.Run(0.1f);
        Assert.True(calendar.Window.IsLoadingActive);

        // Both swipes end within the 0.2 s page jump the first one starts.
        calendar.Finger.Drag(calendar.Pager, 300f);
        // Checked with no frames run after the drag, because the jump has to be still under way
        // for the second swipe to be refused.
        Assert.False(calendar.Window.IsLoadingActive);
        Assert.True(calendar.Window.IsJumpActive);
        // A one-offset drag takes six frames (press, four moves, lift), about 0.1 s, so it ends
        // inside the 0.2 s jump.
        calendar.Finger.Drag(calendar.Pager, 300f);
        calendar.Run(0.5f);

        Assert.Equal(last - 1, calendar.Model.OpeningMonthIndex);
        Assert.Equal((last - 1) * calendar.PageWidth, calendar.ScrollPosition, 1);
        Assert.Equal(["2024_02"], calendar.MonthShows(CalendarMoving.swipe));
        // The answer is let go before the scope is disposed, so no request is left waiting on the
        // hold.
        hold!.Release();
    }

    [Fact]
    public void A_download_failure_ends_loading_reports_no_content_and_shows_the_popup_over_the_calendar()
    {
        using var calendar = new CalendarScope(March10, online: false);
        calendar.Open();

        Play(calendar);
        // The failure is reported from the network side, so the event is awaited first; the frames
        // after it give the popup time to open.
        calendar.Scope.Net.Pump(() => calendar.Events("dc_no_content").Length > 0);
        calendar.Run(0.5f);

        Assert.Equal("no_internet", (string)Assert.Single(calendar.Events("dc_no_content"))["reason"]!);
        Assert.False(calendar.Window.IsLoadingActive);
        Assert.True(calendar.Window.PlayButton!.interactable);
        Talvonar.Ui.IWindowsManager windows = calendar.Scope.Root.WindowsManager!;
        Assert.True(windows.IsOpened<Talvonar.Ui.TalvPopupController>());
        // While the popup lies over it, the calendar is unsubscribed from input; closing the popup
        // must subscribe it again, as checked at the end.
        Assert.False(calendar.Window.IsSubscribed);

        calendar.Finger.Click((RectTransform)windows.GetView<Talvonar.Ui.TalvPopupView>()!._button1!.transform);
        calendar.Run(0.5f);

        Assert.False(windows.IsOpened<Talvonar.Ui.TalvPopupController>());
        Assert.True(calendar.Window.IsSubscribed);
    }

    /// <summary>
    /// Notes the name of each call in order and does nothing else. It has no layout element or
    /// rect, so the window must cope with null for both.
    /// </summary>
    private sealed class RecordingPlayContent : DailyChallengePlayButtonAbstractContent
    {
        public List<string> Calls { get; } = new();

        public override Hostbridge.UI.LayoutElement? LayoutElement => null;

        public override RectTransform? Rect => null;

        public override void Init() => Calls.Add("Init");

        public override void Show() => Calls.Add("Show");

        public override void Hide() => Calls.Add("Hide");

        public override void Subscribe() => Calls.Add("Subscribe");

        public override void Unsubscribe() => Calls.Add("Unsubscribe");

        public override void OnClick() => Calls.Add("OnClick");
    }
}
