namespace Talvonar.ZEZ;

[Serializable]
public sealed class ZezContentResource
{
    public string name = "";
    public string path = "";
}
