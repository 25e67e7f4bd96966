/*
 * Keeps the stored sound switch and the playback mutes in step, using one named reason for both
 * sound and music.
 */
using SoundEngine;

namespace Quillmarsh;

/// <summary>The game's side of the sound front: the stored sound switch and the mute it causes.</summary>
public static class SoundEngineQz
{
    public const string SettingsMuteReason = "settings";

    public static bool IsSoundsOn => PlayerPrefsManager.IsSoundEnabled;

    public static void SetSoundsState(bool isOn)
    {
        // Must be read before the next line, since IsSoundsOn returns the very preference being
        // written; afterwards the comparison would find no change and the mutes would stay as they
        // were.
        bool changed = isOn != IsSoundsOn;
        PlayerPrefsManager.IsSoundEnabled = isOn;
        if (!changed)
        {
            return;
        }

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
}
