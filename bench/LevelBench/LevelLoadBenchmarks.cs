/*
 * Measures reading levels from the English pack in two ways: with the cost of opening the pack in
 * each call, and from a pack that Setup opened once and Cleanup closes. Setup also starts a
 * headless engine on a temporary data folder.
 */
using BenchmarkDotNet.Attributes;
using Hostbridge;
using Quillmarsh;

namespace LevelBench;

// Loading a level from a shipped pack: opening the pack, and reading one level from an open pack.
[MemoryDiagnoser]
public class LevelLoadBenchmarks
{
    private Engine _engine = null!;
    private string _data = "";
    private string _pack = "";
    private ZezResourceManager _open = null!;
    private int _id;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("level-bench-").FullName;
        _engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = _data, LogToFile = false });
        _pack = Path.Combine(RepositoryFolder.Root, "content", "Levels", "en.zez");
        _open = new ZezResourceManager(_pack);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _open.Dispose();
        _engine.Dispose();
        // Deleted last, once the engine that uses it as its data folder has been disposed.
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public LevelContent? OpenPackAndReadALevel()
    {
        using var pack = new ZezResourceManager(_pack);
        return pack.GetResourceLevel("Line/1000");
    }

    [Benchmark]
    public LevelContent? ReadALevelFromAnOpenPack()
    {
        // Steps through the ids so that successive calls read different levels; the remainder
        // keeps the id between 0 and the level count less one.
        _id = (_id + 7) % GameConsts.GetLevelsCount("en", GameModeType.Line);
        return _open.GetResourceLevel("Line/" + _id);
    }
}
