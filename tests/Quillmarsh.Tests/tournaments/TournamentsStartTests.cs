/*
 * Checks when TournamentsControllerQz starts the tournaments module and what it reports about
 * windows. The rule compares local calendar days: the module starts once today is later than the
 * install day. At sets the install date, device clock and time zone, then the owner is initialized
 * with the scope's record. Tests look at the shared _controller to see whether the owner started
 * it, and raise session states on the fake app to have the rule checked again.
 */
using Talvonar.Tournaments;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsStartTests : IDisposable
{
    private readonly TournamentsScope _scope = new();
    private readonly TournamentsController _controller = new();
    private readonly TournamentsInstallDateProvider _installDate;
    private readonly TournamentsControllerQz _owner;
    private readonly DefaultTalvUtils _screens = new();

    public TournamentsStartTests()
    {
        _installDate = new TournamentsInstallDateProvider(_scope.Store, _scope.App);
        _owner = new TournamentsControllerQz(_scope.App, _scope.App, _controller, _screens, _installDate, new TournamentsSettings(), new QzTournamentsUiAdapter(_controller));
    }

    public void Dispose() => _scope.Dispose();

    private void At(string installedUtc, string nowUtc, int zoneHours)
    {
        _scope.App.InstallDate = DateTime.Parse(installedUtc, null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        _scope.Device.SetUtcNow(DateTimeOffset.Parse(nowUtc + "Z", System.Globalization.CultureInfo.InvariantCulture));
        _scope.Device.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), "test", "test"));
        _installDate.Initialize();
    }

    /// <summary>
    /// Days count, not hours: one minute across midnight is enough, while almost 24 hours within
    /// one day are not. In the third case 21:30 UTC at +3 is already 00:30 on the 13th, the same
    /// local day as now; at offset 0 it is still the 12th, so the module starts.
    /// </summary>
    [Theory]
    [InlineData("2026-06-12T23:59:00", "2026-06-13T00:00:00", 0, true)]
    [InlineData("2026-06-13T00:10:00", "2026-06-13T23:59:00", 0, false)]
    [InlineData("2026-06-12T21:30:00", "2026-06-13T20:00:00", 3, false)]
    [InlineData("2026-06-12T21:30:00", "2026-06-13T20:00:00", 0, true)]
    [InlineData("2026-06-12T10:00:00", "2026-06-12T22:00:00", 3, true)]
    public void The_module_starts_from_the_first_local_day_after_install(string installedUtc, string nowUtc, int zoneHours, bool starts)
    {
        At(installedUtc, nowUtc, zoneHours);

        _owner.Initialize(_scope.Record());

        Assert.Equal(starts, _controller.IsEnabled);
        Assert.Equal(starts, _owner.SatisfyDaysCondition);
    }

    [Fact]
    public void The_install_day_is_taken_with_the_zones_offset_of_today_across_a_summer_time_change()
    {
        // Berlin changes from +1 to +2 on 28 March 2027. With today's +2 the install at 22:30 UTC
        // falls at 00:30 on the 28th; the +1 in force at that moment would give the 27th and let
        // the module start.
        At("2027-03-27T22:30:00", "2027-03-28T20:10:00", 0);
        _scope.Device.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin"));

        Assert.Equal(new DateOnly(2027, 3, 28), _installDate.InstallDate);
        Assert.False(_owner.SatisfyDaysCondition);
    }

    [Fact]
    public void The_day_rule_waits_for_the_split_tests_and_is_checked_again_at_each_session_start()
    {
        At("2026-06-13T09:00:00", "2026-06-13T12:00:00", 0);
        _scope.App.IsInitialized = false;

        _owner.Initialize(_scope.Record());
        Assert.Equal(0, _scope.App.SessionListeners);
        _scope.App.BecomeReady();
        Assert.False(_controller.IsEnabled);
        _scope.App.Raise(TalvSessionState.started);
        Assert.False(_controller.IsEnabled);

        // Twelve hours from noon reach midnight, the first moment of the next day. The merged
        // state does not trigger the check; the started state after it does.
        _scope.Device.Advance(TimeSpan.FromHours(12));
        _scope.App.Raise(TalvSessionState.merged);
        Assert.False(_controller.IsEnabled);
        _scope.App.Raise(TalvSessionState.started);

        Assert.True(_controller.IsEnabled);
        _scope.PumpPosts(1);
        // Still a single listener, so the repeated checks did not subscribe again.
        Assert.Equal(1, _scope.App.SessionListeners);
    }

    [Fact]
    public void A_second_start_changes_nothing()
    {
        TournamentsController controller = _scope.Start();
        TournamentsBackendController backend = controller.BackendController!;

        controller.Initialize(_scope.Record(), new TournamentsSettings());
        _scope.PumpPosts(1);

        Assert.Same(backend, controller.BackendController);
        Assert.Same(controller, TournamentsController.Instance);
    }
    [Fact]
    public void An_opened_window_is_reported_as_the_active_module_screen_in_lower_case()
    {
        var window = new Hostbridge.SceneObject("window", typeof(Hostbridge.UI.RectTransform)).Add<Talvonar.Ui.LoadingScreen>()!;

        _owner.OnOpenWindow(window);

        Assert.Equal([("loading_screen", true)], _screens.ReportedScreens);
    }
}
