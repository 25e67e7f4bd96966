namespace Hostbridge;

/// <summary>
/// How long the screen may stay on without input: seconds, or <see cref="SleepSetting.NeverSleep"/>, or
/// <see cref="SleepSetting.SystemSetting"/> (the start value). The desktop keeps the value for whoever
/// asks; the system's own screen saver is left to the system.
/// </summary>
public static class ScreenSleep
{
    public static int timeout
    {
        get => Setting().Value;
        set => Setting().Value = value;
    }

    private static Holder Setting() => EngineLocal<Holder>.Of(Engine.RequireCurrent(), static _ => new Holder());

    private sealed class Holder
    {
        public int Value { get; set; } = SleepSetting.SystemSetting;
    }
}
