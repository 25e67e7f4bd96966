namespace Talvonar.Sync;

// The two points where the game asks the synchronisation module to run; nothing happens without a listener.
public static class SyncDataPoint
{
    public static event Action? OnSyncRemoteToLocal;

    public static event Action? OnSyncLocalToRemote;

    public static void SyncRemoteToLocal() => OnSyncRemoteToLocal?.Invoke();

    public static void SyncLocalToRemote() => OnSyncLocalToRemote?.Invoke();
}
