/*
 * Checks the desktop host that answers the game's Android plugin calls and sends the messages
 * those plugins would send. Calls go in through AndroidInvoker or a wrapper and reach the host of
 * the plugin game; messages come back through TalvDispatcher to the listener a test registers.
 * Scripted answers, ad fill, delays and the delivery mode are set on the host before the call they
 * affect. Analytics events take a separate way and end as lines of a file in the data folder.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Analytics;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class DesktopPluginHostTests
{
    /// <summary>
    /// Each row holds the module, the method, its arguments, and the message and data that must
    /// follow. The data is compared as exact text, so a change of spacing or key order fails the
    /// test.
    /// </summary>
    public static TheoryData<AndroidModule, string, object?[], string, string> StartMessages => new()
    {
        { AndroidModule.Consent, "ConsentInit", [], "TlConsent", "{\"consent\":true}" },
        { AndroidModule.Lifecycle, "LifecycleInit", [], "TlLSessionStateChanged", "{\"state\":\"started\"}" },
        { AndroidModule.TalvUtils, "RequestNotificationPermission", [], "TlPermissionRequestResult", "{\"permission\":\"android.permission.POST_NOTIFICATIONS\",\"result\":true}" },
        { AndroidModule.Zendesk, "CheckTickets", [], "TlTicketsCountUpdated", "0" },
        { AndroidModule.Ads, "AdsInit", ["{\"logs\":False}"], "TlASdkInitialized", "" },
    };

    [Theory]
    [MemberData(nameof(StartMessages))]
    public void Starting_a_plugin_sends_the_message_its_wrapper_waits_for(AndroidModule module, string method, object?[] args, string message, string data)
    {
        using var game = new PluginGame();
        var heard = new List<(string, string)>();
        TalvDispatcher.RegisterListener((m, d) => heard.Add((m, d)));

        AndroidInvoker.CallStatic(module, method, "[tlapp]", args);

        // By default a message is delivered before the call returns, so the list can be checked
        // without waiting. It must hold this one message and no other.
        Assert.Equal([(message, data)], heard);
    }

    /// <summary>
    /// The type of the expected value matters as well as the value: it decides which return type
    /// the call asks for, so 0L and 0 are not interchangeable.
    /// </summary>
    public static TheoryData<AndroidModule, string, object> Answers => new()
    {
        { AndroidModule.HostbridgePlugin, "GetModuleVersion", "4.17.3" },
        { AndroidModule.Lifecycle, "GetCurrentSessionId", 1 },
        { AndroidModule.Consent, "IsTlPrivacyNeedToShow", -1 },
        { AndroidModule.Consent, "IsEuRegion", false },
        { AndroidModule.Ads, "GetLastAnrTimeInterval", 0L },
        { AndroidModule.CrossPromo, "CrossPromoShow", false },
        { AndroidModule.Id, "GetTalvAppId", "com.quillmarsh.wordsearch" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Plugin_calls_answer_with_desktop_values(AndroidModule module, string method, object expected)
    {
        using var game = new PluginGame();

        // The return type is a type argument and has to be written out in code, so the expected
        // value picks the call. Whatever is not a string, int or long is asked for as a bool.
        object answer = expected switch
        {
            string => AndroidInvoker.CallStatic<string>(module, method, "[tlapp]"),
            int => AndroidInvoker.CallStatic<int>(module, method, "[tlapp]"),
            long => AndroidInvoker.CallStatic<long>(module, method, "[tlapp]"),
            _ => AndroidInvoker.CallStatic<bool>(module, method, "[tlapp]"),
        };

        Assert.Equal(expected, answer);
    }

    [Fact]
    public void The_user_id_is_stable_and_the_languages_name_code_country_and_script()
    {
        using var game = new PluginGame();
        // The list is emptied first so that the result depends only on the two cultures added
        // here.
        game.Host.PreferredLanguages.Clear();
        game.Host.PreferredLanguages.Add(new CultureInfo("zh-Hans-CN"));
        game.Host.PreferredLanguages.Add(new CultureInfo("de"));

        string id = AndroidInvoker.CallStatic<string>(AndroidModule.Id, "GetTluid", "[tlapp]");

        Assert.Matches("^[0-9a-f]{32}$", id);
        // A second call must give the same id, not a new random one.
        Assert.Equal(id, AndroidInvoker.CallStatic<string>(AndroidModule.Id, "GetTluid", "[tlapp]"));
        // "zh-Hans-CN" is split into language zh, script Hans and country CN. "de" has neither
        // script nor country, and both are sent as empty strings instead of being left out.
        Assert.Equal(
            "{\"Languages\":[{\"Code\":\"zh\",\"Country\":\"CN\",\"Script\":\"Hans\"},{\"Code\":\"de\",\"Country\":\"\",\"Script\":\"\"}]}",
            AndroidInvoker.CallStatic<string>(AndroidModule.TalvUtils, "GetPreferredLanguages", "[utils]"));
    }

    /// <summary>
    /// The rewarded ad reports "completed" between "shown" and "closed"; the interstitial goes
    /// straight from one to the other.
    /// </summary>
    [Theory]
    [InlineData("ShowRewarded", "TlARewardedStateChanged", new[] { "shown", "completed", "closed" })]
    [InlineData("ShowInterstitial", "TlAInterstitialStateChanged", new[] { "shown", "closed" })]
    public void An_ad_with_fill_reports_its_states_in_turn_and_without_fill_the_show_answers_false_after_noads(string method, string message, string[] states)
    {
        using var game = new PluginGame();
        var heard = new List<string>();
        TalvDispatcher.RegisterListener((m, d) => heard.Add(m + " " + d));

        // The host starts without fill, so the first show answers false and still sends "noads",
        // which is why that state leads the expected list.
        Assert.False(AndroidInvoker.CallStatic<bool>(AndroidModule.Ads, method, "[ads]", "win_game"));
        game.Host.AdsFill = true;
        Assert.True(AndroidInvoker.CallStatic<bool>(AndroidModule.Ads, method, "[ads]", "win_game"));

        Assert.Equal(new[] { "noads" }.Concat(states).Select(s => $"{message} {{\"state\":\"{s}\"}}"), heard);
    }

    /// <summary>
    /// "late" is sent first with a delay of 300 ms and still arrives last, so a waiting message
    /// does not hold up those behind it. "first" and "second" have no delay and keep the order in
    /// which they were sent.
    /// </summary>
    [Fact]
    public void On_the_plugin_thread_messages_come_in_order_off_the_callers_thread_each_after_its_delay()
    {
        using var game = new PluginGame(MessageDelivery.PluginThread);
        var heard = new BlockingCollection<(string Message, int Thread)>();
        TalvDispatcher.RegisterListener((m, _) => heard.Add((m, Environment.CurrentManagedThreadId)));
        game.Host.SetDelay("late", TimeSpan.FromMilliseconds(300));

        game.Host.Send("late", "");
        game.Host.Send("first", "");
        game.Host.Send("second", "");

        var order = new List<(string Message, int Thread)>();
        // Each wait ends after ten seconds, so a lost message shows up as a short list in the
        // check below and not as a test that hangs.
        while (order.Count < 3 && heard.TryTake(out var next, TimeSpan.FromSeconds(10)))
        {
            order.Add(next);
        }

        Assert.Equal(["first", "second", "late"], order.Select(o => o.Message));
        Assert.DoesNotContain(order, o => o.Thread == Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void Held_messages_wait_for_a_test_to_deliver_them_on_its_own_thread()
    {
        using var game = new PluginGame(MessageDelivery.Held);
        var heard = new List<(string Message, int Thread)>();
        TalvDispatcher.RegisterListener((m, _) => heard.Add((m, Environment.CurrentManagedThreadId)));

        // The plugin call returns normally although its message is held, and nothing is heard
        // until the worker delivers it.
        AndroidInvoker.CallStatic(AndroidModule.Consent, "ConsentInit", "[tlapp]");
        Assert.Empty(heard);

        int worker = 0;
        var thread = new Thread(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            game.Host.DeliverPending();
        });
        thread.Start();
        thread.Join();

        // The listener runs on the thread that calls DeliverPending, so a test can choose the
        // thread on which the game hears a message.
        Assert.Equal([("TlConsent", worker)], heard);
    }

    // The desktop program turns the log off: a game that runs for hours would otherwise keep every call.
    [Fact]
    public void A_host_that_keeps_no_calls_still_answers_them()
    {
        using var game = new PluginGame();
        game.Host.KeepCalls = false;

        // With the log off the answer must still be right; only the list of calls stays empty.
        Assert.Equal("4.17.3", AndroidInvoker.CallStatic<string>(AndroidModule.HostbridgePlugin, "GetModuleVersion", "[tlapp]"));
        Assert.Empty(game.Host.Calls);
    }

    [Fact]
    public void Scripted_answers_replace_the_desktop_ones_and_are_logged_like_any_call()
    {
        using var game = new PluginGame();
        // The script answers from its argument, so a true result also proves that the JSON reached
        // it unchanged.
        game.Host.Script("com.talvonar.rate.hostbridge.RateDialogPlugin", "RateDialogShow", 1, args => (string?)args[0] == "{\"show_delay_ms\":500}");

        Assert.True(AndroidInvoker.CallStatic<bool>(AndroidModule.Rate, "RateDialogShow", "[utils]", "{\"show_delay_ms\":500}"));
        // The log holds the JSON as the only argument; the "[utils]" tag passed to the invoker is
        // not among them.
        Assert.Equal(["{\"show_delay_ms\":500}"], Assert.Single(game.CallsOf("RateDialogShow")).Args);
    }

    [Fact]
    public void The_analytics_file_keeps_each_event_with_its_parameters_as_sent_and_the_common_properties()
    {
        using var game = new PluginGame();

        // The float 12345678 is written with seven significant digits, as 1.234568e+07.
        TalvonarAnalytics.Create("first").AddParam("n", 12345678f).Send();
        // The common parameter is set after the first event, so only the second and third lines
        // carry it under "properties".
        TalvonarAnalytics.SetCommonParam("game_id", "7");
        // The quotes in this name are not escaped by the sender, so the parameters are not valid
        // JSON. The file keeps them as one string under "params_text" and each line stays
        // readable.
        TalvonarAnalytics.Create("second").AddParam("say \"hi\"", 1).Send();
        // With no parameters of its own the event has no "params" entry, and the consent flag is
        // written as a separate field.
        TalvonarAnalytics.Create("third").Send(withConsentParams: true);

        Assert.Equal(
            [
                "{\"event\":\"first\",\"params\":{\"n\":1.234568e+07}}",
                "{\"event\":\"second\",\"params_text\":\"{\\\"say \\\"hi\\\"\\\":1}\",\"properties\":{\"game_id\":\"7\"}}",
                "{\"event\":\"third\",\"consent\":true,\"properties\":{\"game_id\":\"7\"}}",
            ],
            File.ReadAllLines(Path.Combine(DataPaths.Persistent, AnalyticsSink.FileName)));
    }

    [Fact]
    public void An_analytics_file_that_cannot_be_written_loses_the_event_and_logs_the_failure()
    {
        using var game = new PluginGame();
        // A directory standing where the file belongs makes the write fail.
        Directory.CreateDirectory(game.Host.Analytics.FilePath);

        TalvonarAnalytics.Create("lost").Send();

        // Send must return without throwing, and the logged error names the event that was lost.
        Assert.Contains(game.Game.Messages(LogType.Error), m => m.Contains("lost", StringComparison.Ordinal));
    }
}
