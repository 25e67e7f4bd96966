/*
 * Exercises the dispatcher that passes plugin messages to registered listeners: ordering under
 * load, single registration, failing or late listeners, version parsing and restarts. Registering
 * a listener starts the dispatcher, which puts one handler on the plugin side; messages sent
 * through the host then travel through that handler to the listeners. The state is static but
 * belongs to an engine run, so a game must exist before the dispatcher is used. The delivery mode
 * chosen for the host decides which thread the listeners run on.
 */
using System.Collections.Concurrent;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class DispatcherTests
{
    [Fact]
    public void Messages_from_many_threads_at_once_reach_every_listener_exactly_once_one_at_a_time_in_one_order()
    {
        using var game = new PluginGame(MessageDelivery.Immediate);
        const int threads = 8;
        const int perThread = 200;
        // Plain lists without a lock are enough only because the dispatcher runs listeners one at
        // a time.
        var seen = new[] { new List<string>(), new List<string>(), new List<string>() };
        int inside = 0;
        int mostInside = 0;
        foreach (List<string> list in seen)
        {
            TalvDispatcher.RegisterListener((message, data) =>
            {
                int now = Interlocked.Increment(ref inside);
                // Records the highest number of listeners running together. The counter is shared
                // by all three, so overlap between different listeners shows as well, and the
                // short spin widens the window in which it could happen.
                InterlockedMax(ref mostInside, now);
                Thread.SpinWait(50);
                list.Add(message + ":" + data);
                Interlocked.Decrement(ref inside);
            });
        }

        // Holds the senders back until all eight are running, so that their messages really
        // compete.
        using var start = new Barrier(threads);
        Thread[] senders = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < perThread; i++)
            {
                game.Host.Send("m" + t, i.ToString());
            }
        })).ToArray();
        foreach (Thread sender in senders)
        {
            sender.Start();
        }

        foreach (Thread sender in senders)
        {
            sender.Join();
        }

        Assert.Equal(1, mostInside);
        string[] expected = Enumerable.Range(0, threads).SelectMany(t => Enumerable.Range(0, perThread).Select(i => $"m{t}:{i}")).Order().ToArray();
        // Sorting both sides compares content only: 8 × 200 = 1600 messages, none lost or doubled.
        // The next two checks compare unsorted lists, so all listeners must have seen the same
        // interleaving.
        Assert.Equal(expected, seen[0].Order().ToArray());
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(seen[0], seen[2]);
        for (int t = 0; t < threads; t++)
        {
            // Each sender's messages keep their order.
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => $"m{t}:{i}"), seen[0].Where(s => s.StartsWith($"m{t}:", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void The_handler_is_registered_once_with_the_options_text_and_a_listener_added_twice_hears_each_message_once()
    {
        using var game = new PluginGame();
        var heard = new List<string>();
        TalvNativeMessageDelegate listener = (message, _) => heard.Add(message);

        TalvDispatcher.RegisterListener(listener);
        TalvDispatcher.RegisterListener(listener);
        TalvDispatcher.Initialize();
        // A further start with another callback must neither register again nor replace the first
        // callback, so "second callback" may not appear in heard.
        DispatcherAndroid.Create().Initialize((_, _) => heard.Add("second callback"));
        game.Host.Send("TlConsent", "{}");

        PluginCall registration = Assert.Single(game.CallsOf("SetHostbridgeMessageHandler"));
        // The options are compared as exact text, including the capital F that .NET gives a
        // boolean.
        Assert.Equal("{\"logs\":False}", registration.Args[0]);
        Assert.IsType<DispatcherAndroid.JavaMessageHandler>(registration.Args[1]);
        Assert.Equal("com.talvonar.hostbridge.JavaMessageHandler", ((DispatcherAndroid.JavaMessageHandler)registration.Args[1]!).javaInterface);
        Assert.Single(game.CallsOf("GetModuleVersion"));
        Assert.Equal(["TlConsent"], heard);
    }

    [Fact]
    public void A_failing_listener_stops_that_message_reaches_the_plugin_side_and_leaves_the_lock_free()
    {
        using var game = new PluginGame(MessageDelivery.PluginThread);
        // Listeners run on a plugin thread here, so the test needs a collection it can wait on.
        var heard = new BlockingCollection<string>();
        TalvDispatcher.RegisterListener((message, _) =>
        {
            if (message == "bad")
            {
                throw new InvalidOperationException("listener failed");
            }
        });
        TalvDispatcher.RegisterListener((message, _) => heard.Add(message));

        game.Host.Send("bad", "");
        game.Host.Send("good", "");

        // Getting "good" shows that the lock was released after the exception. Had "bad" gone on
        // to the second listener, it would have come out first.
        Assert.True(heard.TryTake(out string? first, TimeSpan.FromSeconds(10)));
        Assert.Equal("good", first);
        Assert.Empty(heard);
        Assert.Contains(game.Game.Messages(LogType.Error), m => m.Contains("listener failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Delivery works on the listeners present when the message began. Registering from inside a
    /// listener must therefore neither block nor add the newcomer to the current round.
    /// </summary>
    [Fact]
    public void A_listener_added_while_a_message_is_delivered_hears_only_later_messages()
    {
        using var game = new PluginGame();
        var late = new List<string>();
        TalvDispatcher.RegisterListener((message, _) =>
        {
            if (message == "ready")
            {
                TalvDispatcher.RegisterListener((m, _) => late.Add(m));
            }
        });

        game.Host.Send("ready", "");
        game.Host.Send("after", "");

        Assert.Equal(["after"], late);
    }

    /// <summary>
    /// The first run of dotted numbers wins, so "build 88" is ignored and a leading "v" is skipped.
    /// With no such part the answer is returned unchanged.
    /// </summary>
    [Theory]
    [InlineData("4.2.2", "4.2.2")]
    [InlineData("10.5", "10.5")]
    [InlineData("4.17.3-release (build 88)", "4.17.3")]
    [InlineData("plugins v4.17", "4.17")]
    [InlineData("no digits", "no digits")]
    [InlineData("", "")]
    public void The_module_version_is_the_first_version_shaped_part_of_the_answer(string answer, string expected)
    {
        using var game = new PluginGame();
        game.Host.ModuleVersion = answer;

        Assert.Equal(expected, TalvDispatcher.ModuleVersion);
    }

    [Fact]
    public void Without_the_plugin_classes_the_start_fails_and_is_tried_again_once_they_exist()
    {
        // This game starts without plugin classes, so the first registration fails while starting
        // the dispatcher. That failure must not leave it marked as started, or the later
        // registration would never reach the host.
        using var game = new HeadlessGame();

        var error = Assert.Throws<Hostbridge.Java.JavaException>(() => TalvDispatcher.RegisterListener((_, _) => { }));
        Assert.Equal("java.lang.ClassNotFoundException", error.JavaClassName);

        using DesktopPluginHost host = DesktopPlugins.Register(MessageDelivery.Immediate);
        var heard = new List<string>();
        TalvDispatcher.RegisterListener((message, _) => heard.Add(message));
        host.Send("TlConsent", "{}");
        Assert.Equal(["TlConsent"], heard);
    }

    [Fact]
    public void Each_engine_run_starts_its_own_dispatcher_and_hears_nothing_from_an_earlier_runs_plugins()
    {
        var heard = new List<string>();
        var first = new PluginGame();
        TalvDispatcher.RegisterListener((message, _) => heard.Add("old " + message));
        // Ends the engine run but leaves its plugin host alive, which lets it send the stale
        // message later. Neither the old listener nor the new one may hear that.
        first.Game.Dispose();

        using var second = new PluginGame();
        TalvDispatcher.RegisterListener((message, _) => heard.Add("new " + message));
        first.Host.Send("stale", "{}");
        second.Host.Send("TlConsent", "{}");
        first.Host.Dispose();

        Assert.Equal(["new TlConsent"], heard);
    }

    /// <summary>
    /// Raises target to value without a lock. If another thread changes target between the read and
    /// the exchange, the exchange returns something other than current and the loop reads again.
    /// When value is not greater, it leaves without writing.
    /// </summary>
    private static void InterlockedMax(ref int target, int value)
    {
        int current;
        do
        {
            current = Volatile.Read(ref target);
        }
        while (value > current && Interlocked.CompareExchange(ref target, value, current) != current);
    }
}
