using Hostbridge.Tweens;

namespace Hostbridge.Tests.Tweens;

/// <summary>A base for tween tests: a test engine stepped in small frames, and a plain number to tween.</summary>
public class TweenEngine : IDisposable
{
    private readonly TestEngine _test = new();

    public Engine Engine => _test.Engine;

    public IEnumerable<string> Errors => _test.Errors;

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

    /// <summary>A linear tween of a plain number held by the box it returns.</summary>
    public static (Box Box, ValueTween<float> Tween) Number(float from, float to, float duration)
    {
        var box = new Box { Value = from };
        return (box, Tweening.To(() => box.Value, v => box.Value = v, to, duration).WithEase(Ease.Linear));
    }

    public void Dispose()
    {
        _test.Dispose();
        GC.SuppressFinalize(this);
    }

    public sealed class Box
    {
        public float Value;
    }
}
