/*
 * Describes one downloaded newer package that waits to replace the one in use.
 */
namespace TodaysGoals.Caching;

[Serializable]
internal sealed class PackToUpdate
{
    public string OldPackPath = "";
    public string NewPackPath = "";
    public string NewPackPathWithVersion = "";
    public string NewPackVersion = "";
}
