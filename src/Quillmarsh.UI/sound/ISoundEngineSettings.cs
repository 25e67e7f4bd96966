/*
 * Offers sounds and playlists, with the priority that settles shared ids.
 */
namespace SoundEngine;

public interface ISoundEngineSettings
{
    SoundModel[] SoundsModels { get; }

    MusicPlaylist[] Playlists { get; }

    byte Priority { get; }
}
