/*
 * Ties the name a resource is packed under to its file path.
 */
namespace Talvonar.ZEZ;

[Serializable]
internal sealed class ZezContentResource
{
    public string name = "";
    public string path = "";
}
