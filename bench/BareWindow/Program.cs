using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The least a raylib program does to show a frame: open a window, clear it once, print when that
/// frame is on screen (the same marker the game prints) and close. The yardstick of start-up time.
/// </summary>
public static class Program
{
    public static void Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(450, 800, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.EndDrawing();
        double unixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"first-frame-unix-ms {unixMs:F3}"));
        Raylib.CloseWindow();
    }
}
