using Talvonar.Core;

namespace Talvonar.Tournaments;

/// <summary>
/// The server clock: the offset of the device's Unix time from the server's as last measured, and the
/// delay of the next scheduled request. The offset is kept in memory only.
/// </summary>
internal sealed class TimeStampController
{
    private long _offset;
    private long _nextRequestDelay;

    public event Action? OnTimestamp;

    public bool HasServerTimeStamp { get; private set; }

    public long ServerTimeStamp => DeviceNow - _offset;

    /// <summary>The device clock's seconds offset from the server clock, as last measured.</summary>
    public long Offset => _offset;

    private static long DeviceNow => TlTime.Provider.GetUtcNow().ToUnixTimeSeconds();

    public void UpdateTimeStamp(long timestamp)
    {
        _offset = DeviceNow - timestamp;
        HasServerTimeStamp = true;
        OnTimestamp?.Invoke();
    }

    public void UpdateNextUpdateTimeStamp(long nextUpdateTime) => _nextRequestDelay = nextUpdateTime - ServerTimeStamp;

    public void SetNextRequestDelay(long seconds) => _nextRequestDelay = seconds;

    public long GetNextRequestDelay() => _nextRequestDelay;

    public long ApplyServerTimeStamp(long resultTime) => resultTime - _offset;

    public void ResetTimeStamp() => HasServerTimeStamp = false;
}
