/*
 * Runs one playlist as a routine on the mixer, which plays each clip under the playlist's id in
 * the Music category. The routine waits for the mixer's finished callback before it asks the
 * playback order for the next clip. Starting a playlist first stops the current one, so at most
 * one routine is alive.
 */
using System.Collections;
using Hostbridge;

namespace SoundEngine;

/// <summary>One playlist at a time, clip after clip, until another starts or it is stopped.</summary>
internal sealed class BaseMusicController
{
    private readonly BaseMixerController _baseMixerController;
    private readonly SwitchPlaylistsTransitionType _defaultSwitchPlaylistsTransitionType = SwitchPlaylistsTransitionType.FadeInFadeOut;
    private MusicPlaylist? _currentMusicPlaylist;
    private Coroutine? _routine;
    private bool _mute;

    public BaseMusicController(BaseMixerController mixer, bool mute)
    {
        _baseMixerController = mixer;
        _mute = mute;
    }

    public void PlayPlaylist(MusicPlaylist playlist) => PlayPlaylist(playlist, _defaultSwitchPlaylistsTransitionType);

    /// <summary>The switch is immediate whatever the transition type.</summary>
    public void PlayPlaylist(MusicPlaylist playlist, SwitchPlaylistsTransitionType transitionType)
    {
        StopCurrentMusicPlaylist();
        // The old playlist has already been stopped here, so an empty playlist leaves silence.
        // Going on would make the playback fail on its first Next.
        if (playlist.AudioClipModels.Length == 0)
        {
            return;
        }

        _currentMusicPlaylist = playlist;
        _routine = _baseMixerController.StartRoutine(Playing(playlist));
    }

    public void StopCurrentMusicPlaylist()
    {
        if (_currentMusicPlaylist is null)
        {
            return;
        }

        _baseMixerController.StopAll(_currentMusicPlaylist.Id);
        // Stopping the source does not run its finished callback, so the routine would wait for
        // ever if it were not stopped too.
        _baseMixerController.StopRoutine(_routine);
        _routine = null;
        _currentMusicPlaylist = null;
    }

    public void UpdateMute(bool mute)
    {
        // The field serves clips still to come; the mixer call reaches the one playing now.
        _mute = mute;
        _baseMixerController.SetCategoryMute(AudioCategory.Music, mute);
    }

    private IEnumerator Playing(MusicPlaylist playlist)
    {
        IPlaylistPlayback playback = playlist.ShuffleClips
            ? new ShufflePlaylistPlayback(playlist.AudioClipModels)
            : new DefaultPlaylistPlayback(playlist.AudioClipModels);
        while (true)
        {
            // Declared inside the loop so that each clip's callback sets a flag of its own.
            bool finished = false;
            _baseMixerController.Play(playlist.Id, playback.Next(), _mute, AudioCategory.Music, 0f, 1, () => finished = true);
            while (!finished)
            {
                yield return null;
            }
        }
    }
}
