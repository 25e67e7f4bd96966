namespace Quillmarsh;

[Serializable]
public sealed class LevelVersionInfoData
{
    public string uid = "";
    public int version;
}
