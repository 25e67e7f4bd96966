using Hostbridge.Tweens;

namespace Hostbridge.Tests.Tweens;

/// <summary>A headless engine in a fresh data folder, stepped in small frames.</summary>
public class TweenEngine : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "hostbridge-tests-" + Guid.NewGuid().ToString("N"));

    public TweenEngine()
    {
        Engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = _dataDirectory, LogToFile = false });
    }

    public Engine Engine { get; }

    /// <summary>Runs frames of 1/32 s (exact in binary, so times add up exactly) until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds)
    {
        const float frame = 1f / 32f;
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++)
        {
            Engine.Step(frame);
        }
    }

    /// <summary>A tween of a plain number held by the box it returns.</summary>
    public static (Box Box, TweenerCore<float> Tween) Number(float from, float to, float duration)
    {
        var box = new Box { Value = from };
        return (box, DOTween.To(() => box.Value, v => box.Value = v, to, duration).SetEase(Ease.Linear));
    }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(_dataDirectory, true);
        }
        catch (IOException)
        {
        }
    }

    public sealed class Box
    {
        public float Value;
    }
}
