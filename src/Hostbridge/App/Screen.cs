namespace Hostbridge;

/// <summary>
/// Facts about the screen of the current engine: size and density from the backend, a safe area that
/// defaults to the whole screen less any notch given on the command line, and can be set (a notched phone in a test), and the orientation that
/// follows the aspect.
/// </summary>
public static class Screen
{
    public enum Orientation
    {
        Portrait = 1,
        Landscape = 3,
    }

    private static IHostBackend Backend => Engine.RequireCurrent().Backend;

    public static int width => Backend.ScreenWidth;

    public static int height => Backend.ScreenHeight;

    /// <summary>Dots per inch; 0 when the platform cannot tell.</summary>
    public static float dotsPerInch => Backend.Dpi;

    /// <summary>The part of the screen not covered by a status bar or notch, in pixels; set for the current engine only.</summary>
    public static Rect safeRect
    {
        get
        {
            Engine engine = Engine.RequireCurrent();
            if (EngineLocal<SafeRectSetting>.Find(engine) is { } set)
            {
                return set.Rect;
            }

            int w = engine.Backend.ScreenWidth, h = engine.Backend.ScreenHeight;
            return SafeAreaInsets.Current?.Apply(w, h) ?? new Rect(0f, 0f, w, h);
        }
        set
        {
            EngineLocal<SafeRectSetting>.Of(Engine.RequireCurrent(), static _ => new SafeRectSetting()).Rect = value;
        }
    }

    /// <summary>How long the screen stays lit without input; see <see cref="SleepSetting"/>.</summary>
    public static int sleepTimeout
    {
        get => ScreenSleep.timeout;
        set => ScreenSleep.timeout = value;
    }

    /// <summary>Landscape when the screen is wider than it is high.</summary>
    public static Orientation orientation => width > height ? Orientation.Landscape : Orientation.Portrait;

    private sealed class SafeRectSetting
    {
        public Rect Rect { get; set; }
    }
}
