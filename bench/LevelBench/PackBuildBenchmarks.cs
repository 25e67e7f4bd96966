using BenchmarkDotNet.Attributes;
using Quillmarsh;
using Quillmarsh.ContentBuilder;
using Quillmarsh.ContentBuilder.Levels;

namespace LevelBench;

// Making levels: the grids of one language from its ready word list.
[MemoryDiagnoser]
public class PackBuildBenchmarks
{
    private IReadOnlyList<string> _words = [];

    [Params("en", "ar")]
    public string Language { get; set; } = "en";

    [GlobalSetup]
    public void Setup() => _words = InstalledWords.Builder().Build(LanguageProfile.Get(Language));

    [Benchmark]
    public byte[] OneLanguagesPack() => LevelPack.Build(LanguageProfile.Get(Language), _words, ShippedLevelsSettings.GridSizes());
}
