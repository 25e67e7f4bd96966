/*
 * Supplies a playlist's clips one by one, without an end.
 */
namespace SoundEngine;

internal interface IPlaylistPlayback
{
    AudioClipModel Next();
}
