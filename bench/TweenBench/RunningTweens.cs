using BenchmarkDotNet.Attributes;
using Hostbridge;
using Hostbridge.Tweens;

namespace TweenBench;

/// <summary>
/// One frame of the engine with a thousand tweens running for ever (moves, scales, rotations and
/// two-step sequences), against the same frame with none; the allocated column must read zero.
/// </summary>
[MemoryDiagnoser]
public class RunningTweens
{
    private const int Count = 1000;
    private Engine? _engine;
    private string _data = "";

    [Params(0, Count)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("hostbridge-bench-").FullName;
        _engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = _data, LogToFile = false });
        for (int i = 0; i < Tweens; i++)
        {
            Transform t = new SceneObject("node" + i).transform;
            switch (i % 4)
            {
                case 0:
                    t.MoveLocalXTo(100f, 1f + i % 7 * 0.1f).WithLoops(-1, LoopType.Yoyo).WithEase(Ease.InOutSine);
                    break;
                case 1:
                    t.ScaleTo(1.2f, 0.5f).WithLoops(-1, LoopType.Yoyo).WithUnscaledTime(true);
                    break;
                case 2:
                    t.RotateLocalTo(new Vector3(0f, 0f, -360f), 2f, RotateMode.FastBeyond360).WithLoops(-1).WithEase(Ease.Linear);
                    break;
                default:
                    Tweening.Sequence()
                        .Append(t.MoveLocalYTo(50f, 0.4f).WithEase(Ease.OutBack))
                        .Append(t.MoveLocalYTo(0f, 0.4f).WithEase(Ease.InQuad))
                        .WithLoops(-1);
                    break;
            }
        }

        // Past the first frames, where tweens start and lists grow to size.
        for (int i = 0; i < 120; i++)
        {
            _engine.Step(1f / 60f);
        }
    }

    [Benchmark]
    public void Frame() => _engine!.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
