/*
 * Pairs a category name with the count written beside its hash.
 */
namespace Talvonar.ZEZ;

[Serializable]
internal sealed class ZezContentCategory
{
    public string category = "";
    public int count;
}
