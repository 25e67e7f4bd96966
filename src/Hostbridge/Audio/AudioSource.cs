namespace Hostbridge.Audio;

/// <summary>
/// Plays one clip at a time on its object; an object may carry several. Its time runs in real time
/// (the game's time scale does not touch it) at the pitch's speed, so <see cref="isPlaying"/> turns
/// false when a clip that does not loop has played through, with or without a sound device.
/// A source that is switched off, or whose object is, stops.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private AudioClip? _clip;

    internal enum State
    {
        Stopped,
        Waiting,
        Playing,
        Paused,
    }

    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => Change(ref _volume, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Speed and pitch factor, -3 to 3; 0 holds the sound where it is.</summary>
    public float pitch
    {
        get => _pitch;
        set => Change(ref _pitch, float.IsNaN(value) ? 1f : Math.Clamp(value, -3f, 3f));
    }

    public bool loop
    {
        get => _loop;
        set => Change(ref _loop, value);
    }

    public bool mute
    {
        get => _mute;
        set => Change(ref _mute, value);
    }

    /// <summary>True from Play (also while a delay runs) until the clip ends or the source stops.</summary>
    public bool isPlaying => PlayState is State.Waiting or State.Playing;

    /// <summary>The position in the clip, in seconds.</summary>
    public float time { get; internal set; }

    internal State PlayState { get; set; }

    internal float DelayLeft { get; set; }

    internal object? Voice { get; set; }

    internal AudioVoiceSettings Settings => new(_mute ? 0f : _volume, _pitch, _loop);

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip from its beginning after a delay in seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (_clip is null || _clip == null)
        {
            return;
        }

        if (!isActiveAndEnabled)
        {
            EngineLog.Warning($"Sound source on '{sceneObject.name}' is switched off and does not play.");
            return;
        }

        AudioPlayback playback = AudioPlayback.For(Engine.RequireCurrent());
        playback.Silence(this);
        time = 0f;
        DelayLeft = float.IsNaN(delay) ? 0f : Math.Max(0f, delay);
        PlayState = State.Waiting;
        playback.Track(this);
        if (DelayLeft <= 0f)
        {
            playback.Begin(this);
        }
    }

    public void Stop()
    {
        if (PlayState == State.Stopped)
        {
            return;
        }

        AudioPlayback.For(Engine.RequireCurrent()).Silence(this);
        PlayState = State.Stopped;
        time = 0f;
    }

    public void Pause()
    {
        if (PlayState == State.Playing)
        {
            PlayState = State.Paused;
            AudioPlayback.For(Engine.RequireCurrent()).SetPaused(this, true);
        }
    }

    public void UnPause()
    {
        if (PlayState == State.Paused)
        {
            PlayState = State.Playing;
            AudioPlayback.For(Engine.RequireCurrent()).SetPaused(this, false);
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (Voice is not null)
        {
            AudioPlayback.For(Engine.RequireCurrent()).Refresh(this);
        }
    }
}
