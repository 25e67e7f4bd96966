using SoundEngine;

namespace Quillmarsh;

/// <summary>The game's side of the sound front: the shipped sound settings, the stored sound switch and the mute it causes.</summary>
public sealed class SoundEngineQz
{
    public const string SettingsMuteReason = "settings";

    private readonly ISoundEngineSettings _settings;

    public SoundEngineQz(ISoundEngineSettings settings)
    {
        _settings = settings;
    }

    public static bool IsSoundsOn => PlayerPrefsManager.IsSoundEnabled;

    public static bool IsMuteEngine => PlaybackController.SoundMute;

    /// <summary>Stores the switch and keeps the "settings" mute reason exactly while it is off.</summary>
    public static void SetSoundsState(bool isOn)
    {
        PlayerPrefsManager.IsSoundEnabled = isOn;
        // The reason is set even when another reason already mutes: otherwise the sound would come back,
        // switched off, once that other reason goes.
        if (isOn)
        {
            PlaybackController.RemoveSoundMuteReason(SettingsMuteReason);
            PlaybackController.RemoveMusicMuteReason(SettingsMuteReason);
        }
        else
        {
            PlaybackController.AddSoundMuteReason(SettingsMuteReason);
            PlaybackController.AddMusicMuteReason(SettingsMuteReason);
        }
    }

    public void Initialize()
    {
        PlaybackController.AddSettings(_settings);
        if (!IsSoundsOn)
        {
            PlaybackController.AddSoundMuteReason(SettingsMuteReason);
            PlaybackController.AddMusicMuteReason(SettingsMuteReason);
        }
    }
}
