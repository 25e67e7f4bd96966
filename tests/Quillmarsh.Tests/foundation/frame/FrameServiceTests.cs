/*
 * Checks the per-frame services: TlUpdater, which calls registered entries, and CoroutineManager,
 * which hosts coroutines. Ticker entries write their names into a shared trail, so the order of
 * calls can be compared as a list after the game has been stepped. The game is created before the
 * services' instances are fetched.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class FrameServiceTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Entries_run_every_frame_in_order_and_late_entries_after_them()
    {
        var trail = new List<string>();
        TlUpdater updater = TlUpdater.Instance!;
        var late = new Ticker(trail, "late");
        var a = new Ticker(trail, "a");
        // The late entry is registered first to show that the kind of entry decides the order, not
        // the time of adding. The other is added twice and gets two turns.
        updater.Add((ITlLateUpdate)late);
        updater.Add((ITlUpdate)a);
        updater.Add((ITlUpdate)a);

        _game.Step();

        Assert.Equal(["a", "a", "late"], trail);
    }

    [Fact]
    public void An_entry_added_in_a_pass_waits_for_the_next_and_one_removed_skips_no_other()
    {
        var trail = new List<string>();
        TlUpdater updater = TlUpdater.Instance!;
        var added = new Ticker(trail, "added");
        var removed = new Ticker(trail, "removed");
        var third = new Ticker(trail, "third");
        // The change happens while the pass is running. The removed entry has not had its turn yet
        // and loses it, the third keeps its place, and the new one first runs in the following
        // step.
        var first = new Ticker(trail, "first", () =>
        {
            updater.Remove((ITlUpdate)removed);
            updater.Add((ITlUpdate)added);
        });
        updater.Add((ITlUpdate)first);
        updater.Add((ITlUpdate)removed);
        updater.Add((ITlUpdate)third);

        _game.Step();
        Assert.Equal(["first", "third"], trail);

        trail.Clear();
        updater.Remove((ITlUpdate)first);
        _game.Step();
        Assert.Equal(["third", "added"], trail);
    }

    [Fact]
    public void An_entry_that_removes_itself_does_not_cost_the_next_its_turn()
    {
        var trail = new List<string>();
        TlUpdater updater = TlUpdater.Instance!;
        Ticker? self = null;
        // The callback needs the variable it is being assigned to, so it is declared as null
        // beforehand and read when the entry ticks.
        self = new Ticker(trail, "self", () => updater.Remove((ITlUpdate)self!));
        updater.Add((ITlUpdate)self);
        updater.Add((ITlUpdate)new Ticker(trail, "next"));

        _game.Step(2);

        Assert.Equal(["self", "next", "next"], trail);
    }

    [Fact]
    public void The_hosts_are_made_once_on_first_use_and_kept_across_scene_loads()
    {
        _game.Engine.RegisterScene(SceneDefinition.Of("next", () => { }));
        CoroutineManager host = CoroutineManager.Instance!;
        int steps = 0;
        // The coroutine starts before the scene load and counts one step per frame. Reaching 3
        // after three frames shows that its host outlived the load.
        CoroutineManager.StartCor(Count());
        SceneLoader.LoadScene(0);
        _game.Step(3);

        Assert.Same(host, CoroutineManager.Instance);
        Assert.Same(TlUpdater.Instance, TlUpdater.Instance);
        Assert.Equal(nameof(CoroutineManager), host.name);
        Assert.Equal(3, steps);

        IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                steps++;
            }
        }
    }

    /// <summary>
    /// Implements both interfaces, so the casts at the Add and Remove calls choose which list is
    /// meant. The name is written before the callback runs, so an entry that removes itself still
    /// leaves its mark.
    /// </summary>
    private sealed class Ticker(List<string> trail, string name, Action? onTick = null) : ITlUpdate, ITlLateUpdate
    {
        public void TlUpdate()
        {
            trail.Add(name);
            onTick?.Invoke();
        }

        public void TlLateUpdate() => trail.Add(name);
    }
}
