using BenchmarkDotNet.Attributes;
using Hostbridge;

namespace FrameBench;

/// <summary>One headless frame with many active behaviours and nothing else happening.</summary>
[MemoryDiagnoser]
public class IdleFrameBenchmark
{
    private string _dir = "";
    private Engine? _engine;

    [Params(1000)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("hostbridge-bench-").FullName;
        _engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = _dir, LogToFile = false });
        for (int i = 0; i < Behaviours; i++)
        {
            new SceneObject($"idle {i}", typeof(IdleBehaviour));
        }

        // Past the first frames, where Start runs and lists grow to size.
        for (int i = 0; i < 10; i++)
        {
            _engine.Step(1f / 60f);
        }
    }

    [Benchmark]
    public void IdleFrame() => _engine!.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
