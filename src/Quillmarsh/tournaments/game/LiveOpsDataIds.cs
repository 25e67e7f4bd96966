namespace Quillmarsh;

/// <summary>The stored list of progress keys.</summary>
internal sealed class LiveOpsDataIds
{
    public List<string>? ids;
}
