/*
 * Lets a test choose when split tests become ready, by calling Release. No group is ever assigned:
 * TryGetGroup returns false and the enum's zero value.
 */
using Talvonar.Core;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>Split tests that become ready when the test releases them.</summary>
public sealed class FakeSplitTests : TlInitializeBase, ITalvAbController
{
    public string[] ActualGroups => [];

    public event TalvAbActualGroupsDelegate? ActualGroupsUpdated { add { } remove { } }

    public bool TryGetGroup<T>(out T group)
        where T : struct, Enum
    {
        group = default;
        return false;
    }

    public void Release() => Initialize();

    protected override void OnInitialize() => SetInitialized();
}
