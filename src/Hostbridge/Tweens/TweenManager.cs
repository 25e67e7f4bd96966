namespace Hostbridge.Tweens;

/// <summary>
/// The running tweens of one engine, stepped once a frame in the engine's tween phase. A tween made before
/// that phase moves by the same frame's time; one made during it (in a callback) waits for the next frame.
/// The step allocates nothing: finished tweens are compacted out of the list in place.
/// </summary>
internal sealed class TweenManager
{
    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new(256);

    private TweenManager(Engine engine)
    {
        _engine = engine;
        engine.AddSystem(FramePhase.Tweens, Step);
    }

    /// <summary>The manager of the current engine, made when a tween first needs one.</summary>
    public static TweenManager Current => EngineLocal<TweenManager>.Of(Engine.RequireCurrent(), static e => new TweenManager(e));

    public float TimeScale { get; set; } = 1f;

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Live tweens at the top of the tree with this target (a sequence's own tweens are its business).</summary>
    public int Count(object? target)
    {
        int count = 0;
        foreach (Tween t in _tweens)
        {
            if (IsLiveRoot(t) && (target is null || ReferenceEquals(t.Target, target)))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Kills, or completes, the live top-level tweens of a target (all of them when null); returns how many.</summary>
    public int Kill(object? target, bool complete)
    {
        int count = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween t = _tweens[i];
            if (IsLiveRoot(t) && (target is null || ReferenceEquals(t.Target, target)))
            {
                t.Kill(complete);
                count++;
            }
        }

        return count;
    }

    public int Complete(object? target)
    {
        int count = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween t = _tweens[i];
            if (IsLiveRoot(t) && !t.Finished && (target is null || ReferenceEquals(t.Target, target)))
            {
                t.Complete();
                count++;
            }
        }

        return count;
    }

    private static bool IsLiveRoot(Tween t) => t.Active && t.Parent is null;

    private void Step()
    {
        FrameClock clock = _engine.Clock;
        float scaled = clock.frameDelta * TimeScale;
        float unscaled = clock.unscaledFrameDelta * TimeScale;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Tween t = _tweens[i];
            if (!IsLiveRoot(t) || !FollowLink(t) || t.Paused || t.LinkPaused || t.Finished)
            {
                continue;
            }

            try
            {
                t.Update(t.IsIndependentUpdate ? unscaled : scaled);
            }
            catch (Exception e)
            {
                // A setter that throws (its target torn down under it) ends only its own tween.
                EngineLog.Exception(e);
                t.KillNow();
            }
        }

        Compact();
    }

    /// <summary>Applies the tween's link and target to it; false when it must not move this frame.</summary>
    private static bool FollowLink(Tween t)
    {
        if (t.Target is EngineObject target && target.IsDestroyed)
        {
            t.KillNow();
            return false;
        }

        SceneObject? link = t.Link;
        if (link is null)
        {
            return true;
        }

        if (link.IsDestroyed)
        {
            t.KillNow();
            return false;
        }

        bool active = link.activeInTree;
        switch (t.LinkMode)
        {
            case LinkBehaviour.KillOnDisable when !active:
                t.KillNow();
                return false;
            case LinkBehaviour.PauseOnDisable when !active:
                t.Paused = true;
                return false;
            case LinkBehaviour.PauseOnDisablePlayOnEnable:
                t.LinkPaused = !active;
                return active;
            default:
                return true;
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween t = _tweens[i];
            if (IsLiveRoot(t))
            {
                _tweens[kept++] = t;
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
