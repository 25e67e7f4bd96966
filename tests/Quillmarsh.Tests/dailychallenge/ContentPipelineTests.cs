using DailyChallenge;
using Newtonsoft.Json;
using Quillmarsh.Platform;
using Talvonar.ResourceManagers;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class ContentPipelineTests
{
    /// <summary>
    /// Lies before the 20th, so runs on this date expect the current month and the three before it,
    /// and not the next one.
    /// </summary>
    private static readonly DateTime March5 = new(2024, 3, 5, 12, 0, 0);

    private static LevelContent Level(string json) => JsonConvert.DeserializeObject<LevelContent>(json)!;

    [Fact]
    public void A_fresh_start_fetches_the_lists_and_caches_every_month_today_first()
    {
        using var scope = new DailyScope(March5);

        scope.Net.Pump(() => scope.Downloaded.Count == 4);

        // Packs are expected newest first, so the month holding today's level is ready before the
        // older ones.
        Assert.Equal(["3_2024", "2_2024", "1_2024", "12_2023"], scope.Downloaded);
        Assert.Equal(1, scope.ContentUpdates);
        Assert.Empty(scope.DownloadErrors);
        // Ordinal order puts 12_2023 before 1_2024 because the character 2 sorts before the
        // underscore.
        Assert.Equal(["12_2023", "1_2024", "2_2024", "3_2024"], scope.Resources.Data.Content!.Select(c => c.date).Order(StringComparer.Ordinal));
        LevelContent level = Level(scope.Root.GetResourceString(new DateTime(2024, 3, 5), "5_en"));
        Assert.NotEmpty(level.words!);
        Assert.True(scope.Cache.IsPackExist("3_2024"));
        Assert.True(File.Exists(Path.Combine(DailyChallengeCacheManager.SavePath, "3_2024")));
        StandInRequest list = scope.Net.Servers.Requests.Single(r => r.Path == "dc/api/v1/dc-content");
        Assert.Equal(("12_2023", "3_2024", "2.8.0"), (list.Headers["x-talv-from"], list.Headers["x-talv-to"], list.Headers["x-talv-module-version"]));
        // Nothing is stored yet on a first run, so there is no tag to send.
        Assert.False(list.Headers.ContainsKey("If-None-Match"));
    }

    [Fact]
    public void From_the_20th_the_next_month_is_fetched_too()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 20, 9, 0, 0));

        // Five packs instead of four: April joins March and the three months before it.
        scope.Net.Pump(() => scope.Downloaded.Count == 5);

        Assert.Equal("4_2024", scope.Net.Servers.Requests.Single(r => r.Path == "dc/api/v1/dc-content").Headers["x-talv-to"]);
    }

    [Fact]
    public void Unchanged_lists_answer_304_and_the_stored_lists_stay()
    {
        using var scope = new DailyScope(March5);
        scope.Net.Pump(() => scope.Downloaded.Count == 4);
        DailyChallengeContent[] stored = scope.Resources.Data.Content!;

        scope.Net.Plugins.Game.Step(2, 0f);
        scope.Resources.DownloadContent();
        // The list answer brings no new content, yet the run still counts as a second content
        // update, which makes this wait end.
        scope.Net.Pump(() => scope.ContentUpdates == 2);

        Assert.Equal(2, scope.RequestsTo("api/v1/dc-content"));
        Assert.Equal(stored.Select(c => c.date), scope.Resources.Data.Content!.Select(c => c.date));
        // Skip(1) leaves out the first run's request, which had no tag to send. The comparison
        // also proves that the second run asked for the hosts exactly once.
        Assert.Equal(["cdn-1"], scope.Net.Servers.Requests.Where(r => r.Path == "dc/api/v1/coord").Skip(1).Select(r => r.Headers["If-None-Match"]));
        Assert.Equal(4, scope.Downloaded.Count);
        Assert.Empty(scope.DownloadErrors);
    }

    [Fact]
    public void Offline_a_run_fails_at_once_and_is_retried_after_30_60_120_300_and_300_seconds()
    {
        using var scope = new DailyScope(March5, online: false);

        scope.Net.Advance(0.5f);
        // The delays add up to 810 seconds, and one more leaves room for the last retry. Failures
        // come at about 0, 30, 90, 210, 510 and 810 seconds after the first.
        scope.Net.Advance(30 + 60 + 120 + 300 + 300 + 1, 0.5f);

        float[] at = scope.DownloadErrors.Select(e => e.At).ToArray();
        // Pairs each failure time with the next one, so six failures give the five gaps. Rounding
        // absorbs the half-second steps.
        Assert.Equal([30f, 60f, 120f, 300f, 300f], at.Zip(at.Skip(1), (a, b) => MathF.Round(b - a)).ToArray());
        Assert.All(scope.DownloadErrors, e => Assert.Equal(DailyChallengeAnalytics.PopupReason.no_internet, e.Popup.Reason));
        Assert.Contains(DailyEvents.Named(scope.Net.Plugins, "dc_download_catalog_finish"), p => (string)p["error"]! == "no internet" && (int)p["success"]! == 0);
        Assert.Empty(scope.Net.Servers.Requests);
    }

    [Fact]
    public void Offline_the_shipped_packs_give_todays_level_in_every_language()
    {
        using var scope = new DailyScope(March5, shippedPacks: true, online: false);

        // December is the last month in the expected order, so its presence is used as the sign
        // that installing is done.
        scope.Net.Pump(() => scope.Cache.IsPackExist("12_2023"));

        foreach (string code in new[] { "en", "de", "ru", "fr", "es", "it", "pt", "ar" })
        {
            Assert.NotEmpty(Level(scope.Root.GetResourceString(new DateTime(2024, 3, 5), "5_" + code)).words!);
        }

        // Shipped packs are saved under the month number alone, while downloaded ones also carry
        // the year, as in 3_2024.
        Assert.True(File.Exists(Path.Combine(DailyChallengeCacheManager.SavePath, "3")));
        Assert.Equal(["12", "1", "2", "3"], new[] { 12, 1, 2, 3 }.Select(m => m.ToString()).Where(m => File.Exists(Path.Combine(DailyChallengeCacheManager.SavePath, m))));
        Assert.False(File.Exists(Path.Combine(DailyChallengeCacheManager.SavePath, "4")));
        Assert.Empty(scope.Downloaded);
    }

    [Fact]
    public void A_pack_whose_bytes_miss_the_listed_crc_is_a_failed_attempt_saves_nothing_and_is_retried()
    {
        using var scope = new DailyScope(March5);
        // Only one bad answer is scripted, so the retry further down can get the proper pack.
        scope.Net.Servers.Script("dc/packs/3.zez", Enumerable.Repeat(StandInAnswer.Ok([1, 2, 3]), 1).ToArray());

        // Three and not four, since March is the pack that fails.
        scope.Net.Pump(() => scope.Downloaded.Count == 3);

        Assert.False(scope.Cache.IsPackExist("3_2024"));
        // A day without a cached pack gives an empty string rather than null or an exception.
        Assert.Equal("", scope.Root.GetResourceString(new DateTime(2024, 3, 5), "5_en"));
        var failure = (PackageFallbackData)Assert.Single(scope.DownloadErrors).Fallback;
        Assert.Equal("3_2024", failure.Id);
        Assert.Contains(DailyEvents.Named(scope.Net.Plugins, "dc_download_pack_finish"), p => (string)p["month"]! == "2024_03" && (string)p["error"]! == "crc");

        // The failed month came first; the three after it do not cancel its retry.
        scope.Net.Advance(31f, 0.5f);
        scope.Net.Pump(() => scope.Downloaded.Count == 4);
        Assert.Equal("3_2024", scope.Downloaded[3]);
    }

    [Fact]
    public void A_host_list_entry_that_is_no_address_fails_its_attempts_and_the_next_host_delivers()
    {
        using var scope = new DailyScope(March5, start: false);
        string hosts = "{\"success\":true,\"content\":{\"cdn\":[null,\"" + scope.Net.Servers.Url("dc/packs/") + "\"]}}";
        scope.Net.Servers.Script("dc/api/v1/coord", new StandInAnswer { Body = System.Text.Encoding.UTF8.GetBytes(hosts) });
        scope.Start();

        scope.Net.Pump(() => scope.Downloaded.Count == 4);

        // One failure for each of the four packs: the null host is tried for every pack before the
        // next host delivers it.
        Assert.Equal(4, scope.DownloadErrors.Count);
        Assert.All(scope.DownloadErrors, e => Assert.IsType<PackageFallbackData>(e.Fallback));
        Assert.True(scope.Cache.IsPackExist("3_2024"));
    }

    [Fact]
    public void A_pack_that_cannot_be_written_is_reported_as_a_download_error_not_as_downloaded()
    {
        using var scope = new DailyScope(March5, start: false);
        // A folder with the pack's own file name makes the write fail although the download itself
        // succeeds.
        Directory.CreateDirectory(Path.Combine(DailyChallengeCacheManager.SavePath, "3_2024"));
        scope.Start();

        scope.Net.Pump(() => scope.Downloaded.Count == 3);

        Assert.DoesNotContain("3_2024", scope.Downloaded);
        // The write failure is wrapped twice: the package data names the failed pack, and its
        // inner data carries the step that failed.
        Assert.Equal("WriteToFile", ((Talvonar.Core.ServerFallbackData)((PackageFallbackData)Assert.Single(scope.DownloadErrors).Fallback).InternalFallBackData!).Message);
        Assert.Contains(DailyEvents.Errors(scope.Net.Plugins), m => m.StartsWith("2:System.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_server_date_of_another_month_turns_failures_into_the_wrong_time_popup()
    {
        using var scope = new DailyScope(March5, start: false);
        // The server is in May while the game's date stays in March, which is the mismatch under
        // test.
        scope.Net.Servers.DailyChallenge.Clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new DateTimeOffset(2024, 5, 1, 0, 0, 0, TimeSpan.Zero));
        scope.Net.Servers.Script("dc/api/v1/coord", StandInAnswer.WithStatus(400));
        scope.Start();

        // Waits for the server date as well as the failure, because the two arrive independently
        // and the popup reason depends on the date being known.
        scope.Net.Pump(() => scope.DownloadErrors.Count == 1 && scope.Resources.CheckForServerTimeError());
        // Reports a second failure by hand once the date is known; the assertion then looks at the
        // last error only, as the first may have come before the date.
        scope.Resources.OnFallback(new Talvonar.Core.ExceptionFallbackData(), DailyChallengeResourceManager.ContentUpdateStep.Cdn);

        Assert.Equal(DailyChallengeAnalytics.PopupReason.incorrect_date, scope.DownloadErrors[^1].Popup.Reason);
    }

    [Fact]
    public void Each_run_restarts_the_one_server_date_routine_rather_than_adding_another()
    {
        using var scope = new DailyScope(March5, start: false);
        // Enough failing answers to keep the date routine retrying for the whole test, since a
        // successful one could end it.
        scope.Net.Servers.Script("dc/api/v1/current-date", Enumerable.Repeat(StandInAnswer.WithStatus(400), 10).ToArray());
        scope.Start();
        scope.Net.Pump(() => scope.Downloaded.Count == 4 && scope.RequestsTo("api/v1/current-date") == 1);

        scope.Net.Plugins.Game.Step(2, 0f);
        scope.Resources.DownloadContent();
        scope.Net.Pump(() => scope.ContentUpdates == 2 && scope.RequestsTo("api/v1/current-date") == 2);
        // Passes the 30 second retry delay, so that whichever date routines are running ask again.
        scope.Net.Advance(31f, 0.5f);
        scope.Net.Pump(() => scope.RequestsTo("api/v1/current-date") >= 3);
        scope.Net.Advance(1f, 0.5f);

        // One request from each of the two runs plus one retry. A leftover routine from the first
        // run would have added a fourth, and the extra second above gives it time to show.
        Assert.Equal(3, scope.RequestsTo("api/v1/current-date"));
    }

    [Fact]
    public void A_damaged_stored_content_record_is_kept_aside_and_the_lists_are_fetched_again()
    {
        using var scope = new DailyScope(March5, start: false);
        // This is valid JSON of the wrong shape: Content is an object where the stored record has
        // an array.
        Hostbridge.PlayerPrefs.SetString(DailyChallengeResourceManager.DataKey, "{\"Content\": {\"x\": 1}}");
        scope.Start();

        scope.Net.Pump(() => scope.Downloaded.Count == 4);

        // The raw text is kept unchanged under a second key, so the damaged record can still be
        // examined after new lists replace it.
        Assert.Equal("{\"Content\": {\"x\": 1}}", Hostbridge.PlayerPrefs.GetString(DailyChallengeResourceManager.DataKey + ".damaged", ""));
        Assert.Contains(DailyEvents.Named(scope.Net.Plugins, "game_handled_exception"), p => (string)p["object"]! == DailyChallengeResourceManager.DataKey);
    }

    [Fact]
    public void Online_the_shipped_packs_are_installed_first_and_a_second_start_does_not_fetch_them_again()
    {
        using var scope = new DailyScope(March5, shippedPacks: true);
        // Raises a date change on top of the start made by the scope, which stands for the second
        // start.
        scope.Root.OnDateChanged!.Invoke();

        scope.Net.Pump(() => scope.ContentUpdates >= 1 && scope.Cache.IsPackExist("12_2023"));
        // The extra second gives an unwanted pack request time to appear before the test asserts
        // that there is none.
        scope.Net.Advance(1f, 0.25f);

        Assert.DoesNotContain(scope.Net.Servers.Requests, r => r.Path.StartsWith("dc/packs/", StringComparison.Ordinal));
        Assert.Empty(scope.Downloaded);
        Assert.NotEmpty(Level(scope.Root.GetResourceString(new DateTime(2024, 3, 5), "5_ar")).words!);
    }
}
