/*
 * Checks that state which looks global, such as Tweening, Screen and the RenderTexture pool,
 * belongs to the current engine. Creating or stepping a TestEngine makes it current, and the
 * static calls that follow act on that one, so the order of statements decides which engine a line
 * tests.
 */
using Hostbridge.Tweens;

namespace Hostbridge.Tests;

/// <summary>Each engine keeps its own tweens, settings and pools, whether engines follow one another or take turns.</summary>
public sealed class EngineLocalStateTests
{
    [Fact]
    public void EnginesTakingTurnsKeepTheirOwnTweens()
    {
        using var first = new TestEngine();
        var target = new object();
        bool firstDone = false;
        Tweening.DelayedCall(1f, () => firstDone = true).SetTarget(target);
        Tweening.timeScale = 2f;

        using var second = new TestEngine();
        Assert.Equal(0, Tweening.TotalActiveTweens());
        Assert.Equal(1f, Tweening.timeScale);
        bool secondDone = false;
        Tweening.DelayedCall(1f, () => secondDone = true);

        // Stepping the first engine makes it current again: its tween and setting are still there.
        first.Step();
        Assert.Equal(2f, Tweening.timeScale);
        Assert.True(Tweening.IsTweening(target));
        Assert.Equal(1, Tweening.Kill(target));
        // At time scale 2 these frames would be more than enough for the one-second call, so the
        // flag stays false because of the Kill above.
        first.Step(120);
        Assert.False(firstDone);

        second.Step(70);
        Assert.True(secondDone);
    }

    [Fact]
    public void ASecondEngineStartsWithNoneOfTheFirstsState()
    {
        RenderTexture pooled;
        using (var first = new TestEngine())
        {
            pooled = RenderTexture.GetTemporary(64, 64);
            RenderTexture.ReleaseTemporary(pooled);
            Screen.safeRect = new Rect(0, 0, 10, 10);
            Tweening.defaultEaseType = Ease.Linear;
        }

        using var second = new TestEngine();
        // The first engine had released a texture of this very size, so a pool shared between
        // engines could hand it out again.
        Assert.NotSame(pooled, RenderTexture.GetTemporary(64, 64));
        Assert.Equal(new Rect(0, 0, Screen.width, Screen.height), Screen.safeRect);
        Assert.Equal(Ease.OutQuad, Tweening.defaultEaseType);
    }

    [Fact]
    public void LookingUpStateThatExistsAllocatesNothing()
    {
        using var t = new TestEngine();
        Func<Engine, List<int>> make = static _ => new List<int>();
        Func<List<int>> makeCurrent = static () => new List<int>();
        List<int> kept = EngineLocal<List<int>>.Of(t.Engine, make);
        t.Step();

        // Both delegates and the list were created before this point, so the 200 lookups are all
        // that is measured. Creating a delegate inside the loop could spoil the zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Assert.Same(kept, EngineLocal<List<int>>.Of(t.Engine, make));
            Assert.Same(kept, EngineLocal<List<int>>.OfCurrent(makeCurrent));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
