/*
 * Advances the time of each tracked AudioSource once a frame and passes starts, stops and setting
 * changes on to the sound device. AudioSource calls Track and Begin to play, then Silence, Refresh
 * and SetPaused; Tick runs in the input phase, moves time on, ends clips and drops stopped
 * sources. Play state and position live on the source, so timing goes on without a device. Calls
 * on the device go through Guard, where the first exception sets _deviceFailed and makes Device
 * null from then on.
 */
namespace Hostbridge.Audio;

/// <summary>
/// The engine's side of sound: keeps the time of every playing source once a frame and hands the
/// sound itself to the device, if there is one. A device that fails is written to the log once and
/// then left out, so sound never stops the game.
/// </summary>
internal sealed class AudioPlayback
{
    private readonly Engine _engine;
    private readonly List<AudioSource> _active = new();
    private bool _deviceFailed;

    private AudioPlayback(Engine engine)
    {
        _engine = engine;
        engine.AddSystem(FramePhase.Input, Tick);
    }

    public static AudioPlayback For(Engine engine) => EngineLocal<AudioPlayback>.Of(engine, static e => new AudioPlayback(e));

    private IAudioDevice? Device => _deviceFailed ? null : HostServices.For(_engine).Audio;

    public void Track(AudioSource source)
    {
        if (!_active.Contains(source))
        {
            _active.Add(source);
        }
    }

    /// <summary>
    /// Needs a clip: PlayDelayed checks for one, and changing the clip stops the source, so a
    /// waiting source still has its own. The state is set whether or not a voice starts, so a
    /// silent source still plays through in time.
    /// </summary>
    public void Begin(AudioSource source)
    {
        source.PlayState = AudioSource.State.Playing;
        AudioClip clip = source.clip!;
        object? deviceClip = LoadOnDevice(clip);
        if (deviceClip is not null)
        {
            source.Voice = Guard(d => d.StartVoice(deviceClip, source.Settings, source.time));
        }
    }

    public void Silence(AudioSource source)
    {
        if (source.Voice is { } voice)
        {
            source.Voice = null;
            Guard(d =>
            {
                d.StopVoice(voice);
                return null;
            });
        }
    }

    public void Refresh(AudioSource source)
    {
        if (source.Voice is { } voice)
        {
            Guard(d =>
            {
                d.UpdateVoice(voice, source.Settings);
                return null;
            });
        }
    }

    public void SetPaused(AudioSource source, bool paused)
    {
        if (source.Voice is { } voice)
        {
            Guard(d =>
            {
                d.PauseVoice(voice, paused);
                return null;
            });
        }
    }

    private void Tick()
    {
        float dt = _engine.Clock.unscaledFrameDelta;
        // Goes backwards so that RemoveAt does not shift sources still to be visited.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            AudioSource source = _active[i];
            if (source.IsDestroyed || !source.isActiveAndEnabled)
            {
                Silence(source);
                source.PlayState = AudioSource.State.Stopped;
            }
            else
            {
                Advance(source, dt);
            }

            if (source.PlayState == AudioSource.State.Stopped)
            {
                _active.RemoveAt(i);
            }
        }

        Guard(d =>
        {
            d.Update();
            return null;
        });
    }

    private void Advance(AudioSource source, float dt)
    {
        if (source.PlayState == AudioSource.State.Waiting)
        {
            source.DelayLeft -= dt;
            if (source.DelayLeft > 0f)
            {
                return;
            }

            // What the frame ran past the delay is played at once: 0.010 s left and a 0.016 s
            // frame move the clip on by 0.006 s.
            dt = -source.DelayLeft;
            Begin(source);
        }

        AudioClip? clip = source.clip;
        if (source.PlayState != AudioSource.State.Playing || clip is null)
        {
            return;
        }

        float length = clip.length;
        float position = source.time + dt * source.pitch;
        if (source.loop && length > 0f)
        {
            // The remainder keeps the sign of the position, which a negative pitch can take below
            // zero: -0.5 in a 2 s clip becomes 1.5.
            position %= length;
            source.time = position < 0f ? position + length : position;
        }
        else if (position >= length || position < 0f)
        {
            Silence(source);
            source.PlayState = AudioSource.State.Stopped;
            source.time = 0f;
        }
        else
        {
            source.time = position;
        }
    }

    private object? LoadOnDevice(AudioClip clip)
    {
        if (!clip.DeviceTried)
        {
            // Only a try with a device present counts, so a clip played before there is one can
            // still be loaded later. A null from a present device is kept and not asked for again.
            clip.DeviceTried = Device is not null;
            clip.DeviceClip = Guard(d => d.LoadClip(clip));
        }

        return clip.DeviceClip;
    }

    private object? Guard(Func<IAudioDevice, object?> call)
    {
        IAudioDevice? device = Device;
        if (device is null)
        {
            return null;
        }

        try
        {
            return call(device);
        }
        catch (Exception e)
        {
            _deviceFailed = true;
            EngineLog.Error($"The sound device failed and is left out from now on: {e.Message}");
            return null;
        }
    }
}
