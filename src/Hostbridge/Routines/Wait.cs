namespace Hostbridge;

/// <summary>The waits a routine can yield, by what they wait for.</summary>
public static class Wait
{
    private static readonly EndOfFrameWait FrameEnd = new();
    private static readonly FixedStepWait NextFixedStep = new();

    /// <summary>Seconds of scaled game time.</summary>
    public static SecondsWait Seconds(float seconds) => new(seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static RealSecondsWait RealSeconds(float seconds) => new(seconds);

    /// <summary>Until the current frame has been drawn.</summary>
    public static EndOfFrameWait EndOfFrame => FrameEnd;

    /// <summary>Until the next fixed time step.</summary>
    public static FixedStepWait FixedStep => NextFixedStep;

    /// <summary>Until the condition holds; checked once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>As long as the condition holds; checked once a frame.</summary>
    public static WaitWhile While(Func<bool> condition) => new(condition);
}
