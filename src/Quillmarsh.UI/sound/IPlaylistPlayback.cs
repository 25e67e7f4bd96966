namespace SoundEngine;

public interface IPlaylistPlayback
{
    AudioClipModel Next();
}
