using Hostbridge;

namespace Talvonar.Utils;

/// <summary>Calls registered plain objects every frame and late in every frame. Made on first use; kept across scene loads.</summary>
internal sealed class TlUpdater : SceneBehaviour
{
    private readonly TickList<ITlLateUpdate> _late = new();
    private readonly TickList<ITlUpdate> _frame = new();

    public static TlUpdater? Instance => PersistentHost.Get<TlUpdater>();

    public void Add(ITlUpdate update) => _frame.Add(update);

    public void Add(ITlLateUpdate lateUpdate) => _late.Add(lateUpdate);

    public void Remove(ITlUpdate update) => _frame.Remove(update);

    public void Remove(ITlLateUpdate lateUpdate) => _late.Remove(lateUpdate);

    protected override void Update() => _frame.Run(static u => u.TlUpdate());

    protected override void LateUpdate() => _late.Run(static u => u.TlLateUpdate());
}
