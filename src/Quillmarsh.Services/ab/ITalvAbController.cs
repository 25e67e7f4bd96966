namespace Talvonar.Wrappers;

/// <summary>The split-test assignment: the groups the user is in, and the group of a test named after an enumeration.</summary>
public interface ITalvAbController
{
    string[] ActualGroups { get; }

    event TalvAbActualGroupsDelegate ActualGroupsUpdated;

    bool TryGetGroup<T>(out T group)
        where T : struct, Enum;
}
