using Hostbridge;
using Talvonar.DataManagement;

namespace Talvonar.Core;

/// <summary>
/// The device's clock as the modules read it: the current engine's wall clock, the one clock injected into
/// the engine. Tests replace it with a fake clock; set before the game starts, it is the clock the game's
/// engine starts with.
/// </summary>
public static class TlTime
{
    public static TimeProvider Provider
    {
        get => Engine.Current?.WallClock ?? Engine.DefaultWallClock;
        set
        {
            Engine.DefaultWallClock = value;
            if (Engine.Current is { } engine)
            {
                engine.WallClock = value;
            }
        }
    }

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    /// <summary>Takes the key-value store and keeps nothing of it: the clock is the device's own.</summary>
    public static void Initialize(IDataProvider dataProvider)
    {
    }
}
