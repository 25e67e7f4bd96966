using Hostbridge.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Raylib;

/// <summary>
/// Sound through raylib: each clip decoded once into a sound, each voice an alias of it, so one clip can
/// play on several sources at once. Without a sound card the device opens nothing and every clip stays
/// silent; the engine keeps time either way. Raylib sounds do not seek, so a voice always starts at the
/// clip's beginning, and a looping voice is started again when raylib reports it ended.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<Voice> _voices = new();
    private bool _opened;
    private bool _ready;

    public object? LoadClip(AudioClip clip)
    {
        if (!Open())
        {
            return null;
        }

        string fileType = clip.Format == AudioFileFormat.Ogg ? ".ogg" : ".wav";
        Wave wave = Rl.LoadWaveFromMemory(fileType, clip.FileBytes);
        try
        {
            if (!Rl.IsWaveValid(wave))
            {
                return null;
            }

            Sound sound = Rl.LoadSoundFromWave(wave);
            return Rl.IsSoundValid(sound) ? new Clip(sound) : null;
        }
        finally
        {
            Rl.UnloadWave(wave);
        }
    }

    object? IAudioDevice.StartVoice(object clip, AudioVoiceSettings settings, float startSeconds)
    {
        var voice = new Voice(Rl.LoadSoundAlias(((Clip)clip).Sound)) { Loop = settings.Loop };
        Apply(voice, settings);
        Rl.PlaySound(voice.Sound);
        _voices.Add(voice);
        return voice;
    }

    void IAudioDevice.UpdateVoice(object voice, AudioVoiceSettings settings) => Apply((Voice)voice, settings);

    public void PauseVoice(object voice, bool paused)
    {
        var v = (Voice)voice;
        v.Paused = paused;
        if (paused)
        {
            Rl.PauseSound(v.Sound);
        }
        else
        {
            Rl.ResumeSound(v.Sound);
        }
    }

    public void StopVoice(object voice)
    {
        var v = (Voice)voice;
        Rl.StopSound(v.Sound);
        Rl.UnloadSoundAlias(v.Sound);
        _voices.Remove(v);
    }

    public void ReleaseClip(object clip) => Rl.UnloadSound(((Clip)clip).Sound);

    public void Update()
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Loop && !voice.Paused && !Rl.IsSoundPlaying(voice.Sound))
            {
                Rl.PlaySound(voice.Sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (Voice voice in _voices.ToArray())
        {
            StopVoice(voice);
        }

        if (_ready)
        {
            Rl.CloseAudioDevice();
            _ready = false;
        }
    }

    private bool Open()
    {
        if (!_opened)
        {
            _opened = true;
            Rl.InitAudioDevice();
            _ready = Rl.IsAudioDeviceReady();
        }

        return _ready;
    }

    private static void Apply(Voice voice, AudioVoiceSettings settings)
    {
        voice.Loop = settings.Loop;
        Rl.SetSoundVolume(voice.Sound, settings.Volume);
        Rl.SetSoundPitch(voice.Sound, Math.Max(0.01f, Math.Abs(settings.Pitch)));
    }

    private sealed record Clip(Sound Sound);

    private sealed class Voice(Sound sound)
    {
        public Sound Sound { get; } = sound;

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}
