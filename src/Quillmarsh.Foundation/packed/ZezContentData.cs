namespace Talvonar.ZEZ;

/// <summary>The manifest a package carries under the name "zez_content".</summary>
[Serializable]
internal sealed class ZezContentData
{
    public const string ContentName = "zez_content";
    public const string ContentFile = "zez_content.json";

    public string package_name = "";
    public bool compress;
    public List<ZezContentCategory> categories = [];
    public List<ZezContentResource> resources = [];
}
