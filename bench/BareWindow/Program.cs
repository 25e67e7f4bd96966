using Raylib_cs;

namespace BareWindow;

/// <summary>
/// The least a raylib program does to show a frame, opening its window as the game does (hidden, fitted to
/// the monitor, shown once the surface has that size): clear it once, print when that frame is on screen
/// (the same marker the game prints) and close. The yardstick of start-up time.
/// </summary>
public static class Program
{
    public static void Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(360, 640, "bare");
        int monitor = Raylib.GetCurrentMonitor();
        int height = (int)(Raylib.GetMonitorHeight(monitor) * 0.85f);
        int width = (int)(height * 9f / 16f);
        Raylib.SetWindowSize(width, height);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!Raylib.IsWindowResized() && waited.Elapsed.TotalSeconds < 0.5)
        {
            Thread.Sleep(1);
            Raylib.PollInputEvents();
        }

        Raylib.BeginDrawing();
        Raylib.EndDrawing();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGreen);
        Raylib.EndDrawing();
        double unixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"first-frame-unix-ms {unixMs:F3}"));
        Raylib.CloseWindow();
    }
}
