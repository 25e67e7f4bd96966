namespace Talvonar.Sync;

/// <summary>The last package this device built: the hash of its items' data and its date.</summary>
public sealed class LocalProfileData
{
    public string? Hash;
    public long SyncDate;
}
