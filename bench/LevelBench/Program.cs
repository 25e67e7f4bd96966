using LevelBench;
using Quillmarsh.Bench;

// Without the word lists the pack-building benchmarks cannot measure anything: say so, run the level
// loading ones alone, and exit non-zero, since not everything asked for was measured.
if (args.Length == 0 && InstalledWords.Missing() is { } missing)
{
    Console.Error.WriteLine($"SKIPPED the pack-building benchmarks: missing word list {missing}; install the word lists as the README's Levels section says");
    BenchRun.All(typeof(LevelLoadBenchmarks).Assembly, ["--filter", "*" + nameof(LevelLoadBenchmarks) + "*"]);
    return 1;
}

return BenchRun.All(typeof(LevelLoadBenchmarks).Assembly, args);
