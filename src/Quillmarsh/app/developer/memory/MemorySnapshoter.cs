using System.Globalization;
using System.Text;
using Hostbridge;
using Talvonar.Core;

namespace Quillmarsh;

/// <summary>
/// Writes what the engine holds to a snapshot file in the data folder, named by the local day and time: the
/// heap and its collections, the live textures by size and the scene objects by name.
/// </summary>
internal static class MemorySnapshoter
{
    public const string Extension = ".snap";

    public static string TakeSnapshot()
    {
        string path = DataPaths.Persistent + "/" + TlTime.Now.ToString("dd-HHmmss", CultureInfo.InvariantCulture) + Extension;
        bool done;
        try
        {
            File.WriteAllText(path, Describe());
            done = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            done = false;
        }

        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "Snapshot done {0} - {1}", done, path));
        return path;
    }

    private static string Describe()
    {
        MemoryInfo figures = MemoryInfo.Now();
        var text = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"heap MiB {figures.Heap}\nengine MiB {figures.Hostbridge}\ngraphics MiB {figures.Graphics}\n")
            .Append(CultureInfo.InvariantCulture, $"collections {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)}\n")
            .Append(CultureInfo.InvariantCulture, $"textures {EngineMemory.TextureCount} bytes {EngineMemory.TextureBytes}\n")
            .Append(CultureInfo.InvariantCulture, $"scene objects {EngineMemory.SceneObjectCount}\n");
        foreach (IGrouping<string, Transform> group in EngineObject.FindObjectsOfType<Transform>(includeInactive: true)
                     .GroupBy(t => t.name).OrderByDescending(g => g.Count()).Take(50))
        {
            text.Append(CultureInfo.InvariantCulture, $"  {group.Count()} {group.Key}\n");
        }

        return text.ToString();
    }
}
