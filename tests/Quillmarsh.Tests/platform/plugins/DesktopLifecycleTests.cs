/*
 * Checks how window and closing events of the desktop engine reach the game as lifecycle messages,
 * and on which thread. Each test registers a listener with the dispatcher, causes the event and
 * compares what was heard. How a message travels depends on the delivery mode of the host: at once
 * on the caller's thread, on a plugin thread, or held until a test delivers it.
 */
using System.Collections.Concurrent;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class DesktopLifecycleTests
{
    [Fact]
    public void Minimising_and_restoring_the_window_is_the_app_state_and_focus_alone_is_not()
    {
        using var game = new PluginGame();
        var heard = new List<string>();
        TalvDispatcher.RegisterListener((m, d) => heard.Add(m + " " + d));
        game.Game.Step();

        // Losing and regaining focus must send nothing; only the pause and resume that follow
        // appear in the list.
        game.Game.Engine.NotifyFocus(false);
        game.Game.Engine.NotifyFocus(true);
        game.Game.Engine.NotifyPause(true);
        game.Game.Engine.NotifyPause(false);

        Assert.Equal(
            ["TlLApplicationStateChanged {\"state\":\"background\"}", "TlLApplicationStateChanged {\"state\":\"foreground\"}"],
            heard);
    }

    [Fact]
    public void Closing_ends_the_session_and_keeps_frames_running_until_the_handlers_and_their_posted_work_are_done()
    {
        using var game = new PluginGame(MessageDelivery.PluginThread);
        var heard = new ConcurrentQueue<string>();
        bool savedOnMainThread = false;
        TalvDispatcher.RegisterListener((m, d) =>
        {
            heard.Enqueue(m + " " + d);
            if (d.Contains("stopped", StringComparison.Ordinal))
            {
                // The listener runs off the main thread here, so it posts the save to the main
                // thread, where a later frame runs it.
                HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
                {
                    PlayerPrefs.SetInt("closed", 1);
                    savedOnMainThread = game.Game.Engine.IsMainThread;
                });
            }
        });
        game.Game.Step();

        // EndSession is given the frame step to call while it waits. Without those frames the
        // posted save could not run before the session is over.
        game.Host.EndSession(() => game.Game.Step());

        Assert.Equal(
            ["TlLSessionStateChanged {\"state\":\"may_stop\"}", "TlLSessionStateChanged {\"state\":\"stopped\"}"],
            heard);
        Assert.True(savedOnMainThread);
        // Reading the file shows that the value reached the disk and not only memory.
        Assert.Contains("\"closed\"", File.ReadAllText(Path.Combine(DataPaths.Persistent, "playerprefs.json")));
    }

    [Fact]
    public void One_message_can_wait_for_a_worker_thread_while_the_others_come_at_once()
    {
        using var game = new PluginGame();
        // This mode applies to one message name; the others keep the mode of the game.
        game.Host.SetDelivery("TlConsent", MessageDelivery.Held);
        var heard = new List<(string Message, int Thread)>();
        TalvDispatcher.RegisterListener((m, _) => heard.Add((m, Environment.CurrentManagedThreadId)));
        int caller = Environment.CurrentManagedThreadId;

        Task consent = game.Host.Send("TlConsent", "{\"consent\":true}");
        game.Host.Send("TlContactSupport", "");
        // The task of a held message completes only when the message is delivered, so it is still
        // open after Send returns.
        Assert.False(consent.IsCompleted);
        int worker = 0;
        var thread = new Thread(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            game.Host.DeliverPending();
        });
        thread.Start();
        // Joining the worker before the checks means that the plain list is never read while it is
        // being filled.
        thread.Join();

        Assert.True(consent.IsCompleted);
        // Consent was sent first but is heard last, on the thread that called DeliverPending.
        Assert.Equal([("TlContactSupport", caller), ("TlConsent", worker)], heard);
    }
}
