using Hostbridge;

namespace Talvonar.Sync;

/// <summary>Tells the sync module once when its container object goes: destroyed, or left behind at quit.</summary>
internal sealed class SyncContainerWatcher : SceneBehaviour
{
    public event Action? Destroyed;

    protected override void OnDestroy() => Raise();

    // The engine keeps objects at quit; the module must not stay subscribed to the static sync points.
    protected override void OnQuitting() => Raise();

    private void Raise()
    {
        Action? destroyed = Destroyed;
        Destroyed = null;
        destroyed?.Invoke();
    }
}
