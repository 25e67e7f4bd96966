namespace Hostbridge.Tweens;

/// <summary>
/// Something that animates over time: a tweener (one value) or a sequence (tweens and callbacks on a
/// timeline). A tween starts on the first tween step of the frame loop after it was made, waits its delay,
/// then plays its loops. Callbacks run in this order within a step: start (once, after the delay), step
/// complete (each loop that ends), update, complete, kill. A finished tween is killed unless auto-kill was
/// switched off. Tweens inside a sequence are driven by it: control the sequence, not them.
/// Tween objects are never reused, so a kept reference to a finished tween stays harmless.
/// </summary>
public abstract class Tween
{
    private float _position;
    private float _delayElapsed;

    internal Tween()
    {
        TweenManager.Current.Add(this);
    }

    internal float Length { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopKind { get; set; }
    internal float Delay { get; set; }
    internal Ease EaseType { get; set; }
    internal float EaseOvershoot { get; set; } = float.NaN;
    internal float EasePeriod { get; set; }
    internal AnimationCurve? EaseCurve { get; set; }
    internal bool IsIndependentUpdate { get; set; }
    internal bool AutoKill { get; set; } = true;
    internal object? Target { get; set; }
    internal SceneObject? Link { get; set; }
    internal LinkBehaviour LinkMode { get; set; }
    internal TweenCallback? StartCallback { get; set; }
    internal TweenCallback? UpdateCallback { get; set; }
    internal TweenCallback? StepCompleteCallback { get; set; }
    internal TweenCallback? CompleteCallback { get; set; }
    internal TweenCallback? KillCallback { get; set; }

    internal Sequence? Parent { get; set; }
    internal bool Active { get; private set; } = true;
    internal bool Paused { get; set; }
    internal bool LinkPaused { get; set; }
    internal bool Started { get; private set; }
    internal bool Finished { get; private set; }
    internal int LoopsDone { get; private set; }

    /// <summary>The time a sequence gives this tween: its delay and all its loops (an endless tween counts once).</summary>
    internal float Span => Delay + Length * Math.Max(1, Loops);

    /// <summary>A length of time as given, or none when it is negative, infinite or not a number.</summary>
    internal static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    /// <summary>Whether the tween is still alive (not killed).</summary>
    public bool IsActive() => Active;

    /// <summary>Whether the tween is alive, started or waiting its delay, and neither paused nor finished.</summary>
    public bool IsPlaying() => Active && !Paused && !LinkPaused && !Finished;

    public bool IsComplete() => Finished;

    public int CompletedLoops() => LoopsDone;

    /// <summary>One loop's length, or all loops' (infinity for an endless tween); the delay is not counted.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? Length : Loops < 0 ? float.PositiveInfinity : Length * Loops;

    public void Pause()
    {
        if (Parent is null)
        {
            Paused = true;
        }
    }

    public void Play()
    {
        if (Parent is null)
        {
            Paused = false;
        }
    }

    /// <summary>
    /// Sends the tween to its end with every callback on the way. An endless tween ends at the end of the
    /// loop it is in.
    /// </summary>
    public void Complete()
    {
        if (!Active || Finished || Parent is not null)
        {
            return;
        }

        if (!Started)
        {
            Begin();
            if (!Active)
            {
                return;
            }
        }

        if (Loops < 0)
        {
            Loops = LoopsDone + 1;
        }

        Advance(Length * Loops - (LoopsDone * Length + _position));
    }

    /// <summary>Stops the tween for good, first sending it to its end when <paramref name="complete"/> is true.</summary>
    public void Kill(bool complete = false)
    {
        if (!Active || Parent is not null)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        KillNow();
    }

    internal void KillNow()
    {
        if (!Active)
        {
            return;
        }

        Active = false;
        OnKilled();
        Fire(KillCallback);
    }

    /// <summary>One frame of a tween at the top of the tree: the delay, then the loops.</summary>
    internal void Update(float frameDelta)
    {
        if (!Started)
        {
            _delayElapsed += frameDelta;
            if (_delayElapsed < Delay)
            {
                return;
            }

            frameDelta = _delayElapsed - Delay;
            Begin();
            if (!Active)
            {
                return;
            }
        }

        Advance(frameDelta);
    }

    /// <summary>Puts a tween inside a sequence at <paramref name="time"/> of its span, moving either way.</summary>
    internal void GoTo(float time)
    {
        float local = time - Delay;
        if (!Started)
        {
            if (local < 0f)
            {
                return;
            }

            Begin();
        }

        // A finished tween has counted its last loop already, so its position is not added again.
        float current = LoopsDone * Length + (Finished ? 0f : _position);
        if (local >= current)
        {
            if (!Finished)
            {
                Advance(local - current);
            }

            return;
        }

        MoveBack(MathF.Max(local, 0f));
    }

    /// <summary>Back to the start of the first loop, showing the start values, without callbacks.</summary>
    internal void Rewind()
    {
        if (!Started)
        {
            return;
        }

        LoopsDone = 0;
        _position = 0f;
        Finished = false;
        Render(0, 0f, rewinding: true);
    }

    internal void Fire(TweenCallback? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    /// <summary>Reads start values and the like, when the tween starts after its delay.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at an eased fraction of a loop; <paramref name="loopOffset"/> counts incremental loops.</summary>
    private protected abstract void Apply(float eased, int loopOffset, bool rewinding);

    /// <summary>A loop that is not a yoyo leg begins again from the start.</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private protected float EaseAt(float fraction)
    {
        AnimationCurve? curve = EaseCurve;
        if (curve is null)
        {
            return EaseMath.Evaluate(EaseType, fraction, EaseOvershoot, EasePeriod);
        }

        if (curve.length == 0)
        {
            return fraction;
        }

        float first = curve[0].time;
        float last = curve[curve.length - 1].time;
        return curve.Evaluate(first + (last - first) * fraction);
    }

    private void Begin()
    {
        Started = true;
        Startup();
        Fire(StartCallback);
    }

    private void Advance(float frameDelta)
    {
        if (Length <= 0f)
        {
            AdvanceInstant();
            return;
        }

        _position += MathF.Max(frameDelta, 0f);
        while (_position >= Length)
        {
            if (Loops >= 0 && LoopsDone + 1 >= Loops)
            {
                _position = Length;
                Finish();
                return;
            }

            _position -= Length;
            if (Loops < 0 && _position >= Length * 64f)
            {
                // A huge step over a short endless loop: skip to the last loop it reaches.
                int skipped = (int)MathF.Min(_position / Length, int.MaxValue / 2f);
                LoopsDone += skipped;
                _position -= skipped * Length;
            }

            EndLoop();
            if (!Active || Finished)
            {
                return;
            }
        }

        Render(LoopsDone, _position);
        Fire(UpdateCallback);
    }

    /// <summary>A tween of no length finishes all its loops at once; an endless one ends one loop per step.</summary>
    private void AdvanceInstant()
    {
        _position = 0f;
        if (Loops < 0)
        {
            EndLoop();
            if (Active && !Finished)
            {
                Render(LoopsDone, 0f);
                Fire(UpdateCallback);
            }

            return;
        }

        while (LoopsDone + 1 < Loops)
        {
            EndLoop();
            if (!Active || Finished)
            {
                return;
            }
        }

        Finish();
    }

    private void EndLoop()
    {
        Render(LoopsDone, Length);
        LoopsDone++;
        Fire(StepCompleteCallback);
        if (Active && LoopKind != LoopType.Yoyo)
        {
            OnLoopRestart();
        }
    }

    private void Finish()
    {
        Render(LoopsDone, Length);
        LoopsDone++;
        Finished = true;
        Fire(StepCompleteCallback);
        if (Active)
        {
            Fire(UpdateCallback);
        }

        if (Active)
        {
            Fire(CompleteCallback);
        }

        if (AutoKill && Parent is null)
        {
            KillNow();
        }
    }

    private void MoveBack(float local)
    {
        int loop = Length > 0f ? (int)MathF.Min(local / Length, Math.Max(1, Loops) - 1) : 0;
        LoopsDone = loop;
        _position = local - loop * Length;
        Finished = false;
        Render(loop, _position);
        Fire(UpdateCallback);
    }

    private void Render(int loop, float position, bool rewinding = false)
    {
        float fraction = Length > 0f ? Math.Clamp(position / Length, 0f, 1f) : 1f;
        if (rewinding)
        {
            fraction = 0f;
        }
        else if (LoopKind == LoopType.Yoyo && (loop & 1) == 1)
        {
            fraction = 1f - fraction;
        }

        Apply(EaseAt(fraction), LoopKind == LoopType.Incremental ? loop : 0, rewinding);
    }
}
