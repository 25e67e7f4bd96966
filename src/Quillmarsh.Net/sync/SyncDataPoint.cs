using Hostbridge;

namespace Talvonar.Sync;

// The two points where the game asks the synchronisation module to run; nothing happens without a listener.
public static class SyncDataPoint
{
    public static event Action? OnSyncRemoteToLocal
    {
        add => Run.OnSyncRemoteToLocal += value;
        remove => Run.OnSyncRemoteToLocal -= value;
    }

    public static event Action? OnSyncLocalToRemote
    {
        add => Run.OnSyncLocalToRemote += value;
        remove => Run.OnSyncLocalToRemote -= value;
    }

    public static void SyncRemoteToLocal() => Run.OnSyncRemoteToLocal?.Invoke();

    public static void SyncLocalToRemote() => Run.OnSyncLocalToRemote?.Invoke();

    // Handlers belong to one engine run: a second engine in the process starts with none.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public Action? OnSyncRemoteToLocal;
        public Action? OnSyncLocalToRemote;
    }
}
