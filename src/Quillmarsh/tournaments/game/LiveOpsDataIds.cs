namespace Quillmarsh;

/// <summary>The stored list of progress keys.</summary>
public sealed class LiveOpsDataIds
{
    public List<string>? ids;
}
