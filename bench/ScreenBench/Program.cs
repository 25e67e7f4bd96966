using System.Diagnostics;
using Hostbridge.Raylib;
using Rl = Raylib_cs.Raylib;

namespace ScreenBench;

/// <summary>
/// The CPU still screens cost as the game really runs them (paced, still frames left undrawn, a small change drawn
/// only where it is): the daily calendar, the main menu and the board of a timed level with its clock ticking. Then
/// the real game screen (the pack's 10 × 10 level with the most words, the stand-in servers running) beside a
/// plain raylib drawing of the same screen, in one 1080 × 1920 window, in alternating blocks of frames: their
/// frame-time ratio with the board left alone, during a drag and on the win screen, each side's CPU time per
/// frame (every thread, the software rasteriser's too) and the bytes the game allocates per frame on the main
/// thread and on every thread; what solving the level and the way to the win screen allocate. Without a display it
/// runs itself under xvfb-run. Exits 1 when a goal is not met, 2 when something could not be measured.
/// Run: dotnet run -c Release --project bench/ScreenBench   (LP_NUM_THREADS=8 for eight rasteriser threads);
/// "-- --still" only measures the still screens; "-- --win-screenshot FILE" only saves a frame of the settled win
/// screen as a PNG and prints its draw list.
/// </summary>
public static class Program
{
    private const int Width = 1080, Height = 1920;
    private const int Rounds = 7, FramesPerBlock = 60;
    private const string UnderXvfb = "SCREENBENCH_UNDER_XVFB";

    // A network change the machine reports has the game look at its network again, on a worker.
    private static int _networkChanges;

    public static int Main(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Environment.GetEnvironmentVariable(UnderXvfb) is null)
        {
            return RunUnderXvfb(args);
        }

        try
        {
            return args switch
            {
                ["--win-screenshot", string shot] => WinScreenshot(shot),
                ["--still"] => Measure(stillOnly: true),
                _ => Measure(stillOnly: false),
            };
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"could not measure: {e}");
            return 2;
        }
    }

    private static int Measure(bool stillOnly)
    {
        System.Net.NetworkInformation.NetworkChange.NetworkAddressChanged += (_, _) => Interlocked.Increment(ref _networkChanges);
        using var window = new RaylibBackend("screen bench");
        Rl.SetWindowSize(Width, Height);
        for (int i = 0; i < 5; i++)
        {
            Rl.BeginDrawing();
            Rl.EndDrawing();
        }

        if (window.ScreenWidth != Width || window.ScreenHeight != Height)
        {
            Console.Error.WriteLine($"the window is {window.ScreenWidth} x {window.ScreenHeight}, not {Width} x {Height}: the screen is too small (unset DISPLAY to run under xvfb-run)");
            return 2;
        }

        using var game = new RealGame(window);
        using var synthetic = new SyntheticScreen();
        Console.WriteLine($"{Width} x {Height}, line level {game.LevelId}: {RealGame.Side} x {RealGame.Side} board, timed; " +
            $"{Rounds} rounds of {FramesPerBlock} frames each side; rasteriser threads: {Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "default"}");

        // The still screens at the game's own pace: the first menu scene's calendar and main menu, then the board.
        window.RedrawStillFrames = false;
        game.OpenCalendar();
        bool met = Settle(window, game, "calendar");
        met &= ReportStill("calendar", window, game);
        game.OpenMainMenu();
        met &= Settle(window, game, "main menu");
        met &= ReportStill("main menu", window, game);
        game.OpenLevel();
        // A board that never goes quiet has no steady frame: the idle goal is then missed.
        met &= Settle(window, game, "board");
        string clock = game.Clock;
        met &= ReportStill("board", window, game, goal: 0.015);
        Console.WriteLine($"board      the level's clock went from {clock} to {game.Clock} over the still block");
        if (stillOnly)
        {
            Console.WriteLine(met ? "all goals met" : "some goals NOT met");
            return met ? 0 : 1;
        }

        // The game's loop paced the window; the blocks measure unpaced frames.
        Rl.SetTargetFPS(0);

        window.RedrawStillFrames = true;
        met &= Report("idle", Compare(ScreenState.Idle, _ => game.Step(), synthetic), 1.0, steady: true);

        window.RedrawStillFrames = true;
        met &= Report("drag", Compare(ScreenState.Drag, game.DragStep, synthetic), double.NaN);
        Allocations("solve", game, game.FindEveryWord);
        bool won = false;
        Allocations("to the win", game, () => won = game.WaitForWin());
        if (!won)
        {
            Console.Error.WriteLine("the level was solved but the win screen did not open");
            return 2;
        }

        met &= Report("win screen", Compare(ScreenState.Win, _ => game.Step(), synthetic), 1.0);
        ReportCover("win screen", game.Engine.DrawList);
        Console.WriteLine(met ? "all goals met" : "some goals NOT met");
        return met ? 0 : 1;
    }

    private static int WinScreenshot(string path)
    {
        using var window = new RaylibBackend("screen bench");
        Rl.SetWindowSize(Width, Height);
        for (int i = 0; i < 5; i++)
        {
            Rl.BeginDrawing();
            Rl.EndDrawing();
        }

        using var game = new RealGame(window);
        game.OpenLevel();
        window.RedrawStillFrames = true;
        game.FindEveryWord();
        if (!game.WaitForWin())
        {
            Console.Error.WriteLine("the level was solved but the win screen did not open");
            return 2;
        }

        // The rays turn: every shot is taken at the same frame of the screen's own clock.
        window.CaptureNextFrame(path);
        game.Step();
        ReportCover("win screen", game.Engine.DrawList);
        return window.ScreenshotSaved ? 0 : 2;
    }

    private static Comparison Compare(ScreenState state, Action<int> gameFrame, SyntheticScreen synthetic)
    {
        int frame = 0;
        Time(() => gameFrame(frame++));
        Time(() => synthetic.Draw(state, frame++));
        var ratios = new List<double>();
        var game = new List<Block>();
        var plain = new List<Block>();
        for (int round = 0; round < Rounds; round++)
        {
            game.Add(Time(() => gameFrame(frame++)));
            plain.Add(Time(() => synthetic.Draw(state, frame++)));
            ratios.Add(game[^1].WallMs / plain[^1].WallMs);
        }

        return new Comparison(Median(ratios), Median(game.Select(b => b.WallMs)), Median(game.Select(b => b.CpuMs)),
            Median(plain.Select(b => b.WallMs)), Median(plain.Select(b => b.CpuMs)), game.Max(b => b.BytesPerFrame), game.Max(b => b.AllThreadsBytesPerFrame));
    }

    // A screen is up a second after its scene loads, but the start-up's requests to the stand-in servers (and the
    // idle connections they leave, closed after 2 s) go on for a few seconds more: that is start-up, not a steady
    // frame. The game runs in its own loop at its own pace meanwhile (so a level's clock runs as the wall's), and
    // the steady blocks start once blocks for QuietSeconds in a row (longer than the idle connections stay open)
    // allocated nothing on the threads that serve and answer the requests (the main thread's own frames may: a
    // level's clock changes its text each second); what the settling took is printed beside them.
    private static bool Settle(RaylibBackend window, RealGame game, string what)
    {
        const double QuietSeconds = 3, MostSeconds = 60;
        long started = Stopwatch.GetTimestamp(), quietSince = started;
        double bytes = 0;
        int blocks = 0;
        while (Stopwatch.GetElapsedTime(quietSince).TotalSeconds < QuietSeconds && Stopwatch.GetElapsedTime(started).TotalSeconds < MostSeconds)
        {
            long before = GC.GetTotalAllocatedBytes(precise: true), mainBefore = GC.GetAllocatedBytesForCurrentThread();
            window.Run(game.Engine, window.PresentedFrames + 15);
            long allocated = GC.GetTotalAllocatedBytes(precise: true) - before - (GC.GetAllocatedBytesForCurrentThread() - mainBefore);
            bytes += allocated;
            if (allocated != 0)
            {
                quietSince = Stopwatch.GetTimestamp();
            }

            blocks++;
        }

        double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (Stopwatch.GetElapsedTime(quietSince).TotalSeconds < QuietSeconds)
        {
            Console.WriteLine(FormattableString.Invariant(
                $"settling   NOT met: the {what} left alone never went {QuietSeconds:F0} s without allocating off the main thread ({blocks} blocks, {seconds:F1} s, {bytes:F0} B off the main thread)"));
            return false;
        }

        Console.WriteLine(FormattableString.Invariant(
            $"settling   {what}: start-up traffic ended after {blocks} blocks ({seconds:F1} s, {bytes:F0} B off the main thread); the steady blocks start here"));
        return true;
    }

    private static Block Time(Action frame)
    {
        TimeSpan cpu = Process.GetCurrentProcess().TotalProcessorTime;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long allThreads = GC.GetTotalAllocatedBytes(precise: true);
        long started = Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerBlock; i++)
        {
            frame();
        }

        double wall = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        long allocatedEverywhere = GC.GetTotalAllocatedBytes(precise: true) - allThreads;
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds;
        return new Block(wall / FramesPerBlock, cpuMs / FramesPerBlock, allocated / (double)FramesPerBlock, allocatedEverywhere / (double)FramesPerBlock);
    }

    // A steady screen (nothing moving) allocates nothing on any thread.
    private static bool Report(string what, Comparison c, double goal, bool steady = false)
    {
        bool met = double.IsNaN(goal) || c.Ratio <= goal;
        bool quiet = !steady || c.AllThreadsBytes == 0;
        string verdict = double.IsNaN(goal) ? "" : FormattableString.Invariant($" (goal <= {goal:F2}) {(met ? "met" : "NOT met")}");
        string bytesVerdict = steady ? $" (goal 0) {(quiet ? "met" : "NOT met")}" : "";
        Console.WriteLine(FormattableString.Invariant(
            $"{what,-11} ratio {c.Ratio:F2}{verdict}; game {c.GameMs:F2} ms/frame, {c.GameCpuMs:F2} CPU-ms/frame, {c.GameBytes:F0} B/frame allocated on the main thread, {c.AllThreadsBytes:F0} on every thread{bytesVerdict}; synthetic {c.PlainMs:F2} ms/frame, {c.PlainCpuMs:F2} CPU-ms/frame"));
        return met && quiet;
    }

    // The game's own loop at its own pace on a screen left alone, once the window has settled into it: a timed
    // level's clock goes on ticking.
    private static bool ReportStill(string what, RaylibBackend window, RealGame game, double goal = 0.01)
    {
        const double Seconds = 20;
        window.Run(game.Engine, window.PresentedFrames + 90);
        int drawn = window.DrawnFrames, presented = window.PresentedFrames, partly = window.PartlyDrawnFrames;
        int changes = Volatile.Read(ref _networkChanges);
        double rasteriser = RasteriserSeconds();
        TimeSpan cpu = Process.GetCurrentProcess().TotalProcessorTime;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long allThreads = GC.GetTotalAllocatedBytes(precise: true);
        long started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalSeconds < Seconds)
        {
            window.Run(game.Engine, window.PresentedFrames + 15);
        }

        double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
        int frames = window.PresentedFrames - presented;
        double perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames;
        double everywhere = (GC.GetTotalAllocatedBytes(precise: true) - allThreads) / (double)frames;
        double cores = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds / wall;
        double rasteriserCores = (RasteriserSeconds() - rasteriser) / wall;
        bool met = cores <= goal, nothing = everywhere == 0;
        Console.WriteLine(FormattableString.Invariant(
            $"still      {what}: {cores:F4} cores ({rasteriserCores:F4} on the rasteriser's threads) over {wall:F1} s at the game's pace, {frames / wall:F0} frames/s (goal <= {goal}) {(met ? "met" : "NOT met")}; {window.DrawnFrames - drawn} of {frames} frames filled ({window.PartlyDrawnFrames - partly} of them only where they changed); {perFrame:F1} B/frame allocated on the main thread, {everywhere:F1} on every thread (goal 0) {(nothing ? "met" : "NOT met")}; network changes the machine reported: {Volatile.Read(ref _networkChanges) - changes}"));
        return met && nothing;
    }

    // The CPU time of the software rasteriser's threads so far (Linux names them "llvmpipe-N"); 0 elsewhere.
    private static double RasteriserSeconds()
    {
        double ticks = 0;
        try
        {
            foreach (string task in Directory.GetDirectories("/proc/self/task"))
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal))
                {
                    // utime and stime, the 14th and 15th fields, after the parenthesised name.
                    string[] fields = File.ReadAllText(Path.Combine(task, "stat")).Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    ticks += long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }

        return ticks / 100.0;
    }

    // How many screens of pixels the game's last frame paints: what the rasteriser fills and blends.
    private static void ReportCover(string what, Hostbridge.Rendering.DrawList list)
    {
        double pixels = 0;
        var parts = new List<(double Screens, string What)>();
        foreach (Hostbridge.Rendering.DrawCommand c in list.Commands)
        {
            double covered = 0;
            if (c.Kind != Hostbridge.Rendering.DrawKind.Quads)
            {
                covered = c.Rect.width * c.Rect.height;
            }
            else
            {
                foreach (Hostbridge.Rendering.Quad q in list.Quads.Slice(c.QuadStart, c.QuadCount))
                {
                    covered += Math.Abs(Cross(q.P0, q.P1) + Cross(q.P1, q.P2) + Cross(q.P2, q.P3) + Cross(q.P3, q.P0)) / 2;
                }
            }

            pixels += covered;
            parts.Add((covered / (Width * Height), $"{c.Kind} {c.Texture?.name ?? "untextured"}"));
        }

        string largest = string.Join(", ", parts.OrderByDescending(p => p.Screens).Take(6).Select(p => FormattableString.Invariant($"{p.What} {p.Screens:F2}")));

        Console.WriteLine(FormattableString.Invariant(
            $"{what,-11} draw list: {list.Count} commands, {list.Quads.Length} quads, {pixels / (Width * Height):F2} screens of pixels (off-screen parts included); largest: {largest}"));
    }

    private static float Cross(Hostbridge.Vector2 a, Hostbridge.Vector2 b) => a.x * b.y - b.x * a.y;

    private static void Allocations(string what, RealGame game, Action run)
    {
        int frames = game.Engine.Clock.frameCount, gen2 = GC.CollectionCount(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long allThreads = GC.GetTotalAllocatedBytes(precise: true);
        run();
        frames = game.Engine.Clock.frameCount - frames;
        Console.WriteLine(FormattableString.Invariant(
            $"{what,-11} {frames} frames, {(GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames:F0} B/frame allocated on the main thread, {(GC.GetTotalAllocatedBytes(precise: true) - allThreads) / (double)frames:F0} on every thread, {GC.CollectionCount(2) - gen2} full collections"));
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static int RunUnderXvfb(string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (string arg in new[] { "-a", "-s", $"-screen 0 {Width + 120}x{Height + 120}x24", Environment.ProcessPath! }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment[UnderXvfb] = "1";
        try
        {
            using Process run = Process.Start(start)!;
            run.WaitForExit();
            return run.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"no display and no xvfb-run ({e.Message}): cannot open the window to measure");
            return 1;
        }
    }

    private readonly record struct Block(double WallMs, double CpuMs, double BytesPerFrame, double AllThreadsBytesPerFrame);

    private readonly record struct Comparison(double Ratio, double GameMs, double GameCpuMs, double PlainMs, double PlainCpuMs, double GameBytes, double AllThreadsBytes);
}
