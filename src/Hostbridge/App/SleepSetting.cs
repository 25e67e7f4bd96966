namespace Hostbridge;

/// <summary>The special values of the screen sleep time-out.</summary>
public static class SleepSetting
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
