using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>
/// The split tests the application context binds until the native-bridge wrapper exists: ready at once,
/// in no test, so every test reads as its first group.
/// </summary>
internal sealed class DefaultTalvAbController : TlInitializeBase, ITalvAbController
{
    public string[] ActualGroups => [];

    public event TalvAbActualGroupsDelegate? ActualGroupsUpdated
    {
        add { }
        remove { }
    }

    public bool TryGetGroup<T>(out T group)
        where T : struct, Enum
    {
        group = default;
        return false;
    }

    protected override void OnInitialize() => SetInitialized();
}
