using Quillmarsh.Bench;

namespace FrameBench;

/// <summary>
/// "dotnet run -c Release --project bench/FrameBench" runs the benchmarks; "-- --alloc" only counts the
/// bytes steady-state frames allocate, in a second.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--alloc"])
        {
            return CountAllocations();
        }

        return BenchRun.All(typeof(Program).Assembly, args);
    }

    private static int CountAllocations()
    {
        const int Frames = 1000;
        var bench = new IdleFrameBenchmark { Behaviours = 1000 };
        bench.Setup();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            bench.IdleFrame();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        bench.Cleanup();
        Console.WriteLine($"{bytes} bytes over {Frames} idle frames ({bytes / (double)Frames:F1} per frame)");
        return bytes == 0 ? 0 : 1;
    }
}
