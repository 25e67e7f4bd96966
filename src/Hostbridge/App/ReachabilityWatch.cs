using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Hostbridge;

/// <summary>
/// One engine's last known reachability. It is detected on the first read; after that a network change the
/// machine reports marks it stale, and the next read queues one detection on a worker (at most once a second)
/// while it keeps answering the last value. Where the machine reports no changes it is detected again each second.
/// </summary>
internal sealed class ReachabilityWatch : IThreadPoolWorkItem
{
    private readonly Func<Reachability> _detect;
    private readonly Func<int> _changes;
    private readonly Func<long> _now;
    private readonly long _refreshTicks;
    private volatile int _seenChanges;
    private long _detectedAt;
    private volatile int _current = -1;
    private int _detecting;

    public ReachabilityWatch()
        : this(Application.DetectReachability, NetworkChanges.Count, Stopwatch.GetTimestamp, Stopwatch.Frequency)
    {
    }

    /// <param name="changes">How many changes the machine has reported so far; a negative count means it reports none.</param>
    /// <param name="now">A timestamp in ticks; <paramref name="refreshTicks"/> of them must pass between two detections.</param>
    internal ReachabilityWatch(Func<Reachability> detect, Func<int> changes, Func<long> now, long refreshTicks)
    {
        _detect = detect;
        _changes = changes;
        _now = now;
        _refreshTicks = refreshTicks;
    }

    public Reachability Current
    {
        get
        {
            int current = _current;
            if (current < 0)
            {
                Detect();
                return (Reachability)_current;
            }

            int changes = _changes();
            if ((changes < 0 || changes != _seenChanges)
                && _now() - Volatile.Read(ref _detectedAt) >= _refreshTicks
                && Interlocked.CompareExchange(ref _detecting, 1, 0) == 0)
            {
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }

            return (Reachability)current;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        Detect();
        Volatile.Write(ref _detecting, 0);
    }

    private void Detect()
    {
        // The count is taken first, so a change reported while the adapters are listed is looked at again.
        _seenChanges = _changes();
        Volatile.Write(ref _detectedAt, _now());
        _current = (int)_detect();
    }

    /// <summary>How many network changes the machine has reported since the first watch asked.</summary>
    private static class NetworkChanges
    {
        private static int _count = Subscribe();

        public static int Count() => Volatile.Read(ref _count);

        private static int Subscribe()
        {
            try
            {
                NetworkChange.NetworkAddressChanged += static (_, _) => Interlocked.Increment(ref _count);
                NetworkChange.NetworkAvailabilityChanged += static (_, _) => Interlocked.Increment(ref _count);
                return 0;
            }
            catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
            {
                return -1;
            }
        }
    }
}
