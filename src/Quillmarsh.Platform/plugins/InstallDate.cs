using System.Globalization;
using Hostbridge;

namespace Quillmarsh.Platform;

/// <summary>
/// The install date a desktop answers: the first time the game used its data folder, kept there in a
/// small file as milliseconds since 1970. -1 (no date) when the file can be neither read nor written.
/// </summary>
internal static class InstallDate
{
    public const string FileName = "install_date";

    public static long FirstUse(string dataFolder, TimeProvider clock)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)
                && long.TryParse(File.ReadAllText(path).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long kept))
            {
                return kept;
            }

            long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(path, now.ToString(CultureInfo.InvariantCulture));
            return now;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[plugins] The install date could not be kept: {e.Message}");
            return -1;
        }
    }
}
