using Hostbridge;

namespace Quillmarsh;

/// <summary>Reads the memory figures every frame and hands out their maxima once per interval of game time.</summary>
internal sealed class MemoryChecker
{
    private readonly float _interval;
    private readonly Func<MemoryInfo> _read;
    private float _lastTimeSummarized = -float.MaxValue;
    private MemoryInfo? _max;

    public MemoryChecker(float interval, Func<MemoryInfo>? read = null)
    {
        _interval = interval;
        _read = read ?? MemoryInfo.Now;
    }

    /// <summary>True when a summary is due: <paramref name="current"/> is then the maxima since the last one, else this frame's figures.</summary>
    public bool Check(out MemoryInfo current)
    {
        current = _read();
        _max = _max is { } max ? MemoryInfo.Max(max, current) : current;
        if (_lastTimeSummarized > Time.time - _interval)
        {
            return false;
        }

        current = _max.Value;
        _max = null;
        _lastTimeSummarized = Time.time;
        return true;
    }
}
