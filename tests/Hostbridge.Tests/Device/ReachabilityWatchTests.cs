/*
 * Drives ReachabilityWatch with a fake machine, whose clock, change counter and adapter state the
 * tests set by hand. The watch answers from its last result and lists the adapters again on a
 * worker, so the tests poll Current until the new answer appears. The number of Detect calls then
 * shows whether a listing was made too often.
 */
namespace Hostbridge.Tests.Device;

public class ReachabilityWatchTests
{
    private const long Second = 1000;

    [Fact]
    public void Adapters_are_listed_once_and_again_only_after_a_reported_change_at_most_once_a_second()
    {
        var machine = new Machine();
        var watch = new ReachabilityWatch(machine.Detect, () => machine.Changes, () => machine.Now, Second);

        Assert.Equal(Reachability.ReachableViaLocalAreaNetwork, watch.Current);
        // Ten seconds pass but the change counter stays put, so time alone must not cause a second
        // listing here.
        machine.Now += 10 * Second;
        for (int frame = 0; frame < 100; frame++)
        {
            Assert.Equal(Reachability.ReachableViaLocalAreaNetwork, watch.Current);
        }

        Assert.Equal(1, machine.Detections);

        // The cable is pulled: the last answer stands until the worker has listed the adapters again.
        machine.Online = false;
        machine.Changes++;
        Assert.Equal(Reachability.ReachableViaLocalAreaNetwork, watch.Current);
        // Reading Current is what starts the listing and later picks up its result, so the
        // condition reads it repeatedly. The limit only keeps a failure from hanging.
        Assert.True(SpinWait.SpinUntil(() => watch.Current == Reachability.NotReachable, TimeSpan.FromSeconds(10)));
        Assert.Equal(2, machine.Detections);

        // A second change within the second waits for it to pass.
        machine.Online = true;
        machine.Changes++;
        // The last listing was made at 10,000, so at 10,500 the new change has to wait. Adding
        // another second gives 11,500, which is past the limit.
        machine.Now += Second / 2;
        Assert.Equal(Reachability.NotReachable, watch.Current);
        // Gives a listing started too early the time to show up in the count.
        Thread.Sleep(50);
        Assert.Equal(2, machine.Detections);
        machine.Now += Second;
        Assert.True(SpinWait.SpinUntil(() => watch.Current == Reachability.ReachableViaLocalAreaNetwork, TimeSpan.FromSeconds(10)));
        Assert.Equal(3, machine.Detections);
    }

    [Fact]
    public void Where_the_machine_reports_no_changes_the_adapters_are_listed_each_second()
    {
        var machine = new Machine();
        // A counter of -1 means that changes are not reported, so the watch falls back on the
        // clock.
        var watch = new ReachabilityWatch(machine.Detect, static () => -1, () => machine.Now, Second);

        Assert.Equal(Reachability.ReachableViaLocalAreaNetwork, watch.Current);
        machine.Online = false;
        Assert.Equal(Reachability.ReachableViaLocalAreaNetwork, watch.Current);
        Assert.Equal(1, machine.Detections);

        // Exactly one interval has passed, which is already enough for a new listing.
        machine.Now += Second;
        Assert.True(SpinWait.SpinUntil(() => watch.Current == Reachability.NotReachable, TimeSpan.FromSeconds(10)));
        Assert.Equal(2, machine.Detections);
    }

    private sealed class Machine
    {
        private int _detections;

        /// <summary>
        /// Volatile because the test thread writes it while the worker reads it in Detect; the call
        /// count is likewise updated and read atomically.
        /// </summary>
        public volatile bool Online = true;

        public int Changes { get; set; }

        public long Now { get; set; }

        public int Detections => Volatile.Read(ref _detections);

        public Reachability Detect()
        {
            Interlocked.Increment(ref _detections);
            return Online ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
        }
    }
}
