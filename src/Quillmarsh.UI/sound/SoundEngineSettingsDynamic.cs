/*
 * Carries the given arrays as they are; an element replaced after registration is noticed only
 * when PlaybackController next rebuilds its tables.
 */
namespace SoundEngine;

/// <summary>A settings source made in code.</summary>
internal sealed class SoundEngineSettingsDynamic : ISoundEngineSettings
{
    public SoundEngineSettingsDynamic(SoundModel[] soundsModels, MusicPlaylist[] playlists, byte priority)
    {
        SoundsModels = soundsModels;
        Playlists = playlists;
        Priority = priority;
    }

    public SoundModel[] SoundsModels { get; }

    public MusicPlaylist[] Playlists { get; }

    public byte Priority { get; }
}
