namespace Hostbridge;

/// <summary>The current engine's frame clock.</summary>
public static class Time
{
    private static FrameClock Clock => Engine.RequireCurrent().Clock;

    public static float deltaTime => Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float time => Clock.time;
    public static double timeAsDouble => Clock.timeAsDouble;
    public static float unscaledTime => Clock.unscaledTime;
    public static double unscaledTimeAsDouble => Clock.unscaledTimeAsDouble;
    public static float realtimeSinceStartup => (float)Clock.realtimeSinceStartupAsDouble;
    public static double realtimeSinceStartupAsDouble => Clock.realtimeSinceStartupAsDouble;
    public static int frameCount => Clock.frameCount;
    public static float fixedTime => (float)Clock.fixedTimeAsDouble;
    public static float timeSinceLevelLoad => (float)(Clock.timeAsDouble - Clock.SceneLoadTime);

    public static float timeScale
    {
        get => Clock.timeScale;
        set => Clock.timeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => Clock.fixedDeltaTime;
        set => Clock.fixedDeltaTime = value;
    }

    public static float maximumDeltaTime
    {
        get => Clock.maximumDeltaTime;
        set => Clock.maximumDeltaTime = value;
    }
}
