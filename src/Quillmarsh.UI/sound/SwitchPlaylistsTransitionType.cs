namespace SoundEngine;

public enum SwitchPlaylistsTransitionType
{
    Crossfade = 0,
    FadeInFadeOut = 1,
}
