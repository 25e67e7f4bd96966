namespace SoundEngine;

[Serializable]
public sealed class SoundModel
{
    public string Id = "";

    /// <summary>How many sources of this id may play at once; 0 means no limit.</summary>
    public float MaxCountSameTime;

    public AudioClipModel[] AudioClipModels = [];
}
