namespace Talvonar.ResourceManagers;

/// <summary>A pending update as versions before 2.8.0 stored it; read only by the index conversion.</summary>
internal sealed class PackToUpdate
{
    public string? OriginalPackPath;
    public string? CurrentPackPath;
    public string? UpdatedAt;
    public string? DcPath;
    public uint AwardId;
}
