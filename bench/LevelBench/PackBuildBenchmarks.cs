using BenchmarkDotNet.Attributes;
using Quillmarsh;
using Quillmarsh.ContentBuilder;
using Quillmarsh.ContentBuilder.Levels;

namespace LevelBench;

// Making levels: the grids of one language from its ready word list, and every pack of every language
// from the installed word lists (what a rebuild of the level content costs).
[MemoryDiagnoser]
public class PackBuildBenchmarks
{
    private readonly Dictionary<string, IReadOnlyList<string>> _words = [];
    private WordSources _sources = null!;
    private string _blocklists = "";

    [Params("en", "ar")]
    public string Language { get; set; } = "en";

    [GlobalSetup]
    public void Setup()
    {
        _sources = LevelsKind.InstalledSources(RepositoryFolder.Root);
        _blocklists = LevelsKind.BlocklistFolder(RepositoryFolder.Root);
        var missing = LanguageProfile.All.Select(_sources.MissingSource).FirstOrDefault(file => file != null);
        if (missing != null)
        {
            throw new InvalidOperationException($"missing word list {missing}; install them as the README's Levels section says");
        }
        _words[Language] = new WordListBuilder(_sources, _blocklists).Build(LanguageProfile.Get(Language));
    }

    [Benchmark]
    public byte[] OneLanguagesPack() => LevelPack.Build(LanguageProfile.Get(Language), _words[Language], ShippedLevelsSettings.GridSizes());

    [Benchmark]
    [IterationCount(3)]
    [WarmupCount(1)]
    public long AllPacksFromTheWordLists()
    {
        var builder = new WordListBuilder(_sources, _blocklists);
        return LanguageProfile.All.Sum(profile => (long)LevelPack.Build(profile, builder.Build(profile), ShippedLevelsSettings.GridSizes()).Length);
    }
}
