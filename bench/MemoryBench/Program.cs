using System.Diagnostics;
using Quillmarsh;

namespace MemoryBench;

/// <summary>
/// Wins 100 line levels in a row in the headless engine as the game runs (<see cref="PlayedGame"/>) and prints,
/// every few wins, the managed heap after a full collection, the process's resident memory and how many of the
/// won levels' game screens are still reachable. A won level's screen is destroyed when the next level's scene
/// loads, so the heap should stay flat once the first levels have warmed everything up: the run exits 1 when the
/// heap after the last win is more than 2 MiB above the heap after the first few, 2 when it could not play.
/// Run: dotnet run -c Release --project bench/MemoryBench   ("-- LEVELS" plays another number of levels).
/// </summary>
public static class Program
{
    private const int Every = 5;
    private const int Warm = 5;
    private const double MostGrowthMiB = 2.0;

    public static int Main(string[] args)
    {
        int levels = args is [string given] && int.TryParse(given, out int n) && n > Warm ? n : 100;
        try
        {
            return Measure(levels);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"could not play: {e}");
            return 2;
        }
    }

    private static int Measure(int levels)
    {
        using var game = new PlayedGame();
        var screens = new List<WeakReference<GameScreenView>>();
        var started = Stopwatch.StartNew();
        double? warmHeap = null;
        game.RunUntil(() => game.Board is not null, "the first board");
        double heap = Heap();
        Console.WriteLine(FormattableString.Invariant($"wins  heap MiB  committed MiB  resident MiB  won screens held  level  seconds"));
        Console.WriteLine(FormattableString.Invariant($"{0,4}  {heap,8:F1}  {Committed(),13:F1}  {Resident(),12:F1}  {0,16}  {"-",5}  {started.Elapsed.TotalSeconds,7:F0}"));
        for (int won = 1; won <= levels; won++)
        {
            game.RunUntil(() => game.Board is not null, "a board");
            screens.Add(new WeakReference<GameScreenView>(game.Board!));
            int level = game.WinLevel();
            if (won % Every != 0 && won != levels)
            {
                continue;
            }

            heap = Heap();
            // The screen now on show is the next level's, not a won one.
            int held = screens.Count(s => s.TryGetTarget(out GameScreenView? view) && view != game.Board);
            Console.WriteLine(FormattableString.Invariant($"{won,4}  {heap,8:F1}  {Committed(),13:F1}  {Resident(),12:F1}  {held,16}  {level,5}  {started.Elapsed.TotalSeconds,7:F0}"));
            if (won == Warm)
            {
                warmHeap = heap;
            }
        }

        double growth = heap - warmHeap!.Value;
        bool met = growth <= MostGrowthMiB;
        Console.WriteLine(FormattableString.Invariant(
            $"heap after {levels} wins {heap:F1} MiB, after {Warm}: {warmHeap:F1} MiB, growth {growth:+0.0;-0.0} MiB (goal <= {MostGrowthMiB:F1}) {(met ? "met" : "NOT met")}"));
        return met ? 0 : 1;
    }

    // The heap as a full, compacting collection leaves it, finalisers run and their objects collected too.
    private static double Heap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
    }

    // What the collector holds from the system, free space included; the rest of the resident memory is native.
    private static double Committed() => GC.GetGCMemoryInfo(GCKind.Any).TotalCommittedBytes / 1048576.0;

    private static double Resident()
    {
        using Process self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }
}
