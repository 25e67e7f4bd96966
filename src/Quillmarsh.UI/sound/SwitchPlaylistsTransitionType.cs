/*
 * Names the transition a caller may ask for between playlists.
 */
namespace SoundEngine;

internal enum SwitchPlaylistsTransitionType
{
    Crossfade = 0,
    FadeInFadeOut = 1,
}
