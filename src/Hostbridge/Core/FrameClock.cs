/*
 * Keeps the running totals and per-frame steps of real, unscaled and scaled time, all moved on
 * together by one Advance call per frame.
 */
namespace Hostbridge;

/// <summary>The frame clock: scaled and unscaled time, the time scale and the frame count.</summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    public float frameDelta { get; private set; }
    public float unscaledFrameDelta { get; private set; }
    public double timeAsDouble { get; private set; }
    public float time => (float)timeAsDouble;
    public double unscaledTimeAsDouble { get; private set; }
    public float unscaledTime => (float)unscaledTimeAsDouble;
    public double realSecondsAsDouble { get; private set; }
    public int frameCount { get; private set; }
    public float fixedFrameDelta { get; set; } = 0.02f;
    public double fixedTimeAsDouble { get; internal set; }
    public float maximumFrameDelta { get; set; } = 1f / 3f;
    public double SceneLoadTime { get; internal set; }

    /// <summary>
    /// Zero is allowed and freezes scaled time while the unscaled and real totals run on; a
    /// negative value throws.
    /// </summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>Starts a new frame that took <paramref name="seconds"/> of real time.</summary>
    internal void Advance(float seconds)
    {
        if (seconds < 0f)
        {
            seconds = 0f;
        }

        realSecondsAsDouble += seconds;
        // Only the real total takes the full length. With a cap of 1/3 and a scale of 2, a 0.5 s
        // frame adds 0.5 real, 0.333 unscaled and 0.667 scaled seconds.
        unscaledFrameDelta = MathF.Min(seconds, maximumFrameDelta);
        frameDelta = unscaledFrameDelta * _timeScale;
        unscaledTimeAsDouble += unscaledFrameDelta;
        timeAsDouble += frameDelta;
        frameCount++;
    }
}
