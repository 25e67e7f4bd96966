/*
 * Checks how actions posted through HostbridgeMainThreadDispatcher.EnqueueStatic are run by the
 * frames of a headless game. The tests post actions from the test thread or from workers, call
 * _game.Step() to run a frame, and then look at what the actions recorded and what was logged.
 * xUnit builds a new instance for each test, so each has its own HeadlessGame, disposed
 * afterwards.
 */
using System.Collections.Concurrent;
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class MainThreadDispatcherTests : IDisposable
{
    private const string Warning =
        "[HostbridgeMainThreadDispatcher] Not initialized! If there is HostbridgeMainThreadDispatcher instance on the scene, ignore this message";

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Posts_from_many_threads_while_draining_all_run_once_in_each_thread_order_on_the_main_thread()
    {
        const int threads = 8;
        const int perThread = 500;
        var ran = new ConcurrentQueue<(int Thread, int Index)>();
        bool offMain = false;
        // This first post comes from the test thread, so the race below does not also cover a
        // first post by a worker, which has its own test.
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => { });
        using var start = new Barrier(threads);
        Thread[] posters = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < perThread; i++)
            {
                // The lambda runs later and would otherwise see the shared loop variable after it
                // had moved on.
                int index = i;
                HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
                {
                    // Recorded rather than asserted here, as an exception thrown in an action is
                    // logged and would not fail the test.
                    offMain |= !_game.Engine.IsMainThread;
                    ran.Enqueue((t, index));
                });
            }
        })).ToArray();
        Array.ForEach(posters, p => p.Start());

        // Frames run while the posters still post, so draining and posting overlap.
        while (posters.Any(p => p.IsAlive))
        {
            _game.Step();
        }

        // Picks up posts that arrived after the last drain in the loop.
        _game.Step();

        Assert.False(offMain);
        Assert.Equal(threads * perThread, ran.Count);
        // GroupBy keeps the order of ran within a group, so each thread must show 0 to 499 in
        // sequence.
        foreach (IGrouping<int, (int Thread, int Index)> thread in ran.GroupBy(r => r.Thread))
        {
            Assert.Equal(Enumerable.Range(0, perThread), thread.Select(r => r.Index));
        }

        Assert.Empty(_game.Messages(LogType.Warning));
    }

    [Fact]
    public void An_action_posted_by_a_drained_action_runs_in_the_same_frame()
    {
        var frames = new List<int>();
        HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
        {
            frames.Add(Time.frameCount);
            HostbridgeMainThreadDispatcher.EnqueueStatic(() => frames.Add(Time.frameCount));
        });

        _game.Step();

        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0], frames[1]);
    }

    [Fact]
    public void A_failing_action_leaves_the_ones_behind_it_for_the_next_frame()
    {
        var ran = new List<string>();
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => throw new InvalidOperationException("broken"));
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => ran.Add("behind"));

        _game.Step();
        Assert.Empty(ran);
        Assert.Contains(_game.Messages(LogType.Exception), m => m.Contains("broken"));

        // Had the failed action stayed at the head of the queue, it would throw again here and
        // "behind" would still wait.
        _game.Step();
        Assert.Equal(["behind"], ran);
    }

    [Fact]
    public void A_first_post_from_a_worker_makes_the_dispatcher_on_the_main_thread_by_the_next_frame()
    {
        bool ran = false;
        var worker = new Thread(() => HostbridgeMainThreadDispatcher.EnqueueStatic(() => ran = true));
        worker.Start();
        // Join makes sure the post has happened before the check that no dispatcher object exists
        // yet.
        worker.Join();
        Assert.Null(SceneObject.Find(nameof(HostbridgeMainThreadDispatcher)));

        _game.Step();

        Assert.True(ran);
        Assert.NotNull(SceneObject.Find(nameof(HostbridgeMainThreadDispatcher)));
    }

    [Fact]
    public void After_quitting_a_post_makes_no_dispatcher_warns_and_stays_queued()
    {
        bool ran = false;
        _game.Engine.Quit();

        HostbridgeMainThreadDispatcher.EnqueueStatic(() => ran = true);
        _game.Step();

        Assert.False(ran);
        Assert.Null(HostbridgeMainThreadDispatcher.Instance);
        Assert.Equal([Warning], _game.Messages(LogType.Warning));
    }

    [Fact]
    public void A_second_dispatcher_destroys_itself_and_the_first_keeps_draining()
    {
        HostbridgeMainThreadDispatcher first = HostbridgeMainThreadDispatcher.Instance!;
        var extra = new SceneObject("extra", typeof(HostbridgeMainThreadDispatcher));
        int runs = 0;
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => runs++);

        _game.Step();

        Assert.Null(extra.Get<HostbridgeMainThreadDispatcher>());
        Assert.Same(first, HostbridgeMainThreadDispatcher.Instance);
        Assert.Equal(1, runs);
    }
}
