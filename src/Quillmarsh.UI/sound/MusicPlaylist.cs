namespace SoundEngine;

[Serializable]
public sealed class MusicPlaylist
{
    public string Id = "";
    public bool ShuffleClips;

    /// <summary>Carried in the settings; playback does not use it.</summary>
    public bool SavePositionBetweenReloads;

    public AudioClipModel[] AudioClipModels = [];
}
