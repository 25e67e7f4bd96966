namespace Quillmarsh;

// The version list shipped with the game: one entry per language pack.
[Serializable]
internal sealed class LevelVersionInfo
{
    public LevelVersionInfoData[] levelsVersion = [];
}
