using BenchmarkDotNet.Attributes;
using Quillmarsh;
using Quillmarsh.ContentBuilder.Levels;

namespace LevelBench;

// Every pack of every language from the installed word lists: what a rebuild of the level content costs.
[MemoryDiagnoser]
[IterationCount(3)]
[WarmupCount(1)]
public class AllPacksBenchmark
{
    [Benchmark]
    public long AllPacksFromTheWordLists()
    {
        var builder = InstalledWords.Builder();
        return LanguageProfile.All.Sum(profile => (long)LevelPack.Build(profile, builder.Build(profile), ShippedLevelsSettings.GridSizes()).Length);
    }
}
