namespace Hostbridge.Raylib;

/// <summary>
/// How long the window waits before its next frame. A screen that has stayed still with no input for a moment
/// rests at a low frame rate; input brings the full rate back, and so does a change, except one that comes alone
/// while resting (a clock's second ticking over): after the frame that shows it the window rests again at once.
/// Times are seconds on the window's own clock.
/// </summary>
internal sealed class FramePacing
{
    public const int DefaultFrameRate = 60;

    // A screen unchanged and untouched this long rests at the low rate.
    public const double RestAfterSeconds = 0.5;
    public const int RestFrameRate = 15;

    private double _changedAt;
    private double _touchedAt;
    private bool _resting;
    private bool _restingBeforeChange;
    private bool _lastFrameStill;

    /// <summary>Whether this frame came at the resting rate.</summary>
    public bool Resting => _resting;

    /// <summary>The time between this frame and the next at the engine's target frame rate.</summary>
    public double Period(double now, int frameRate)
    {
        double period = 1.0 / (frameRate > 0 ? frameRate : DefaultFrameRate);
        _resting = now - _touchedAt >= RestAfterSeconds
            && (now - _changedAt >= RestAfterSeconds || (_restingBeforeChange && _lastFrameStill));
        return _resting ? Math.Max(period, 1.0 / RestFrameRate) : period;
    }

    public void Touched(double now) => _touchedAt = now;

    /// <summary>The frame put on screen differed from the one before.</summary>
    public void Changed(double now)
    {
        // A change shown at the resting rate is a lone one unless the frame after it changes too.
        _restingBeforeChange = _resting;
        _lastFrameStill = false;
        _changedAt = now;
    }

    public void Still() => _lastFrameStill = true;
}
