using Hostbridge;

namespace Talvonar.Sync;

/// <summary>Tells the sync module when its container object is destroyed.</summary>
public sealed class SyncContainerWatcher : SceneBehaviour
{
    public event Action? Destroyed;

    protected override void OnDestroy() => Destroyed?.Invoke();
}
