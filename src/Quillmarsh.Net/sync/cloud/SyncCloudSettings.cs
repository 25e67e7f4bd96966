namespace Talvonar.Sync.Cloud;

/// <summary>The cloud module's settings, filled when the game is built.</summary>
public sealed class SyncCloudSettings
{
    private readonly List<int> _retryDelays;
    private readonly bool _useOnlySystemPermission;

    public SyncCloudSettings(bool useOnlySystemPermission = false, List<int>? retryDelays = null)
    {
        _retryDelays = retryDelays ?? [30, 60, 120, 300];
        _useOnlySystemPermission = useOnlySystemPermission;
    }

    /// <summary>Seconds between download attempts; a fresh copy each time.</summary>
    public List<int> RequestDelays => new(_retryDelays);

    public bool UseOnlySystemPermission => _useOnlySystemPermission;
}
