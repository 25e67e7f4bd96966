/*
 * Writes text under the lowest unused number, probing upwards from 1, so existing saves are never
 * picked as the target.
 */
namespace Quillmarsh;

// Numbered text files: each save goes to the first free "save_<n>.txt".
internal static class SaveSystem
{
    public const string LevelFolder = "/Save/";

    public static void Save(string path, string text)
    {
        try
        {
            // The path is joined as is: "a/" gives "a/save_1.txt", "a" gives "asave_1.txt".
            var n = 1;
            while (File.Exists(path + "save_" + n + ".txt"))
            {
                n++;
            }
            File.WriteAllText(path + "save_" + n + ".txt", text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Hostbridge.EngineLog.Warning("[SaveSystem] " + e.Message);
        }
    }
}
