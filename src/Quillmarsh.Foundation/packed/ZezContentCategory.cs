namespace Talvonar.ZEZ;

[Serializable]
public sealed class ZezContentCategory
{
    public string category = "";
    public int count;
}
