namespace SoundEngine;

/// <summary>The settings asset filled when the game is built.</summary>
public sealed class SoundEngineSettingsScriptable : ISoundEngineSettings
{
    public SoundModel[] _soundModels = [];
    public MusicPlaylist[] _playlists = [];
    public byte _priority = 127;

    public SoundModel[] SoundsModels => _soundModels;

    public MusicPlaylist[] Playlists => _playlists;

    public byte Priority => _priority;
}
