/*
 * Checks that plugin messages delivered on a worker thread take effect for the game only on the
 * main thread. Both tests hold the messages in the host, deliver them from a worker, and then call
 * Step on the test's own thread, which plays the main thread. Thread ids noted in the listeners
 * show where the work ran.
 */
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Utils;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class MainThreadHandOverTests
{
    [Fact]
    public void Split_tests_ready_on_a_worker_thread_build_the_next_services_only_on_the_main_thread()
    {
        using var game = new PluginGame(MessageDelivery.Held);
        QuillmarshTemplates.Register(game.Game.Engine);
        var splitTests = ProjectContext.GetInstance<TalvAbController>()!;
        int boundOn = 0;
        var context = Hostbridge.EngineObject.FindObjectOfType<QuillmarshContext>()!;
        context.InternalContext.TypeBound += type =>
        {
            if (type == typeof(IStorageInfoProvider))
            {
                boundOn = Environment.CurrentManagedThreadId;
            }
        };

        var worker = new Thread(() => game.Host.DeliverPending());
        worker.Start();
        // After Join the delivery is over, so the missing service below is waiting for the frame
        // and not for the worker.
        worker.Join();

        // The split tests are ready as soon as the message is delivered; only the building of
        // services waits.
        Assert.True(splitTests.IsInitialized);
        Assert.Null(ProjectContext.GetInstance<IStorageInfoProvider>());
        game.Game.Step();
        Assert.NotNull(ProjectContext.GetInstance<IStorageInfoProvider>());
        Assert.Equal(Environment.CurrentManagedThreadId, boundOn);
    }

    [Fact]
    public void The_return_to_the_foreground_and_a_session_start_from_a_worker_thread_reach_listeners_on_the_main_thread()
    {
        using var game = new PluginGame(MessageDelivery.Held);
        var controller = new TalvAppController();
        controller.Initialize();
        var heard = new List<(string What, int Thread)>();
        controller.AppStateChanged += s => heard.Add((s.ToString(), Environment.CurrentManagedThreadId));
        controller.SessionStateChanged += s => heard.Add((s.ToString(), Environment.CurrentManagedThreadId));
        game.Host.Send("TlLApplicationStateChanged", "{\"state\":\"foreground\"}");

        var worker = new Thread(() => game.Host.DeliverPending());
        worker.Start();
        worker.Join();
        Assert.Empty(heard);
        game.Game.Step();

        // The session start is heard before the foreground state, both within one frame.
        Assert.Equal([("started", Environment.CurrentManagedThreadId), ("foreground", Environment.CurrentManagedThreadId)], heard);
    }
}
