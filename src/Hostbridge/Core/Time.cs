/*
 * Gives static access to the frame clock of whichever engine is current. It keeps no state: each
 * access looks the engine up again through RequireCurrent, so values follow a change of engine,
 * and the settable ones write straight to that engine's clock.
 */
namespace Hostbridge;

/// <summary>The current engine's frame clock.</summary>
public static class Time
{
    private static FrameClock Clock => Engine.RequireCurrent().Clock;

    public static float frameDelta => Clock.frameDelta;
    public static float unscaledFrameDelta => Clock.unscaledFrameDelta;
    public static float time => Clock.time;
    public static double timeAsDouble => Clock.timeAsDouble;
    public static float unscaledTime => Clock.unscaledTime;
    public static double unscaledTimeAsDouble => Clock.unscaledTimeAsDouble;
    public static float realSeconds => (float)Clock.realSecondsAsDouble;
    public static double realSecondsAsDouble => Clock.realSecondsAsDouble;
    public static int frameCount => Clock.frameCount;
    public static float fixedTime => (float)Clock.fixedTimeAsDouble;
    /// <summary>
    /// Subtracts in double and narrows afterwards. At 100000 seconds neighbouring floats lie about
    /// 0.008 apart, so narrowing first would make the difference coarse.
    /// </summary>
    public static float timeSinceLevelLoad => (float)(Clock.timeAsDouble - Clock.SceneLoadTime);

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }

    public static float fixedFrameDelta
    {
        get => Clock.fixedFrameDelta;
        set => Clock.fixedFrameDelta = value;
    }

    public static float maximumFrameDelta
    {
        get => Clock.maximumFrameDelta;
        set => Clock.maximumFrameDelta = value;
    }
}
