/*
 * Exercises the small adapters between the tournaments module and the app: saved progress, app
 * information, name fonts, level points and analytics. xUnit builds a new instance of the class
 * for each test case, so every case gets its own TournamentsScope, which Dispose tears down. Tests
 * set up the scope's store or configuration first, then build the adapter on top of it. Saved
 * progress is checked through the store, and analytics through the plugin calls the scope
 * recorded.
 */
using Newtonsoft.Json.Linq;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class TournamentsAdaptersTests : IDisposable
{
    private readonly TournamentsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Filters the recorded plugin calls by event name, the first argument, and parses the second
    /// as JSON, keeping the order in which they were made.
    /// </summary>
    private JObject[] Sent(string name) =>
        _scope.Net.Plugins.CallsOf("AnalyticsSendEvent").Where(c => (string)c.Args[0]! == name).Select(c => JObject.Parse((string)c.Args[1]!)).ToArray();

    [Fact]
    public void Progress_saved_twice_is_listed_once_and_only_listed_progress_is_deleted()
    {
        var progress = new QzTournamentsProgressCollection(_scope.Store);
        progress.SetProgress("week-1", new TournamentsEventProgress());
        progress.SetProgress("week-1", new TournamentsEventProgress { CustomValues = { new SimpleKeyValue { Key = "IsParticipant", Value = "" } } });

        // A second collection over the same store makes the asserts depend on what was saved, not
        // on what the first object holds in memory.
        var reloaded = new QzTournamentsProgressCollection(_scope.Store);

        Assert.True(reloaded.GetProgress<TournamentsEventProgress>("week-1")!.IsCustomValue("IsParticipant"));
        // The listed id joins the progress type's name, "TournamentsProgress_" and the event id.
        // Two saves of week-1 must leave one entry.
        Assert.Equal(["TournamentsEventProgressTournamentsProgress_week-1"], _scope.Store.GetValue<LiveOpsDataIds?>(QzTournamentsProgressCollection.IdsKey, null)!.ids);
        // Nothing was saved for week-2, so the delete reports false and must leave week-1 in place
        // for the next step.
        Assert.False(reloaded.DeleteProgress<TournamentsEventProgress>("week-2"));
        Assert.True(reloaded.DeleteProgress<TournamentsEventProgress>("week-1"));
        Assert.Null(reloaded.GetProgress<TournamentsEventProgress>("week-1"));
        // The emptied list stays in the store as an object; if its key were removed, this line
        // would throw on null.
        Assert.Empty(_scope.Store.GetValue<LiveOpsDataIds?>(QzTournamentsProgressCollection.IdsKey, null)!.ids!);
    }

    [Theory]
    [InlineData(null, 6)]
    [InlineData(2, 2)]
    public void App_information_takes_the_next_update_hours_from_remote_configuration(int? hours, int expected)
    {
        // A null case leaves the key out of the configuration, so the expected 6 is the provider's
        // own fallback.
        if (hours is { } set)
        {
            _scope.App.Config[AppInfoProvider.NextUpdateConfigKey] = set;
        }

        var info = new AppInfoProvider(new TournamentsSettings(), _scope.Record());

        Assert.Equal(expected, info.NextUpdateDefaultValueInHours);
        // 172800 seconds is 48 hours.
        Assert.Equal(172800, info.NextTimePopUpSkipInSeconds);
        Assert.Equal("app-7", info.AppId);
    }

    [Fact]
    public void App_information_gives_the_medium_font_for_bold_names_and_the_default_font_otherwise()
    {
        Hostbridge.UI.Font regular = Hostbridge.UI.Font.Default!;
        Hostbridge.UI.Font medium = Hostbridge.UI.Font.Default!;
        var info = new AppInfoProvider(new TournamentsSettings { DefaultFont = regular, MediumFont = medium }, _scope.Record());

        Assert.Same(medium, info.GetNameFont(true));
        Assert.Same(regular, info.GetNameFont(false));
        Assert.Null(info.DebugBundleData);
        Assert.Same(medium, new PlayerEntryFontsProvider(info).GetHostbridgeFont(true));
    }

    [Fact]
    public void A_won_level_is_worth_three_points()
    {
        var sender = new QzTournamentsAppStateSender();
        var points = new List<int>();
        sender.OnLevelCompleted += points.Add;

        sender.LevelCompleted();

        Assert.Equal([3], points);
        Assert.Equal(-1, sender.ScoreGroup);
    }

    [Fact]
    public void Analytics_events_carry_their_parameters_and_the_banner_screen_sends_nothing()
    {
        TournamentsAnalytics.TournamentScreen("Week", TournamentsAnalytics.PopupType.tr_banner, "menu", 0);
        TournamentsAnalytics.TournamentScreenWithStep("Week", TournamentsAnalytics.PopupType.tr_screen, "menu", 1);
        TournamentsAnalytics.TournamentScreen("Week", TournamentsAnalytics.PopupType.tr_calibration, "menu", 2);
        TournamentsAnalytics.Deeplink("tournaments", true);

        // Three screen calls were made, but Single demands one event of this name, so neither the
        // banner nor the step variant may be recorded under it.
        JObject screen = Assert.Single(Sent("tournaments_screen"));
        // Compares the first five names in written order, so reordering them fails while further
        // properties may follow.
        Assert.Equal(["id", "module_ver", "screen", "placement", "number"], screen.Properties().Select(p => p.Name).Where(n => screen[n] is not null).Take(5));
        Assert.Equal("tr_calibration", (string?)screen["screen"]);
        Assert.Equal("2", (string?)screen["number"]);
        JObject link = Assert.Single(Sent("tournaments_deeplink"));
        // The indexer gives null just for an absent property, so the link event must leave out
        // both fields rather than write them as JSON null.
        Assert.Null(link["id"]);
        Assert.Null(link["module_ver"]);
        Assert.Equal(1, (int)link["result"]!);
    }
}
