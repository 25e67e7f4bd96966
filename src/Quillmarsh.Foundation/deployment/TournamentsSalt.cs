using System.Security.Cryptography;
using System.Text;
using Hostbridge;

namespace Talvonar.Tournaments;

/// <summary>
/// The salt of the request hash, shared with the tournaments server. It is a setting of the deployment: the
/// salt the program that started the engine was given, else a development value made once per machine in the
/// data folder. It never comes from the sources and is never logged. The stand-in server reads it here too, so
/// both sides share one file; without a data folder only the given salt counts.
/// </summary>
public static class TournamentsSalt
{
    // Kept in Foundation, the layer both the tournaments module and the desktop stand-in server stand on.
    private const string LogTag = "[tournaments] [Backend]";

    public const string FileName = "tournaments-salt";
    public const int Length = 14;

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The salt the current engine was given; none when it was given none.</summary>
    public static string? Given => Run.Given;

    /// <summary>Called once by the program that starts the engine with the salt it was given; none or empty leaves it to the data folder.</summary>
    public static void Use(string? salt) => Run.Given = string.IsNullOrEmpty(salt) ? null : salt;

    /// <summary>The current engine's salt: the one it was given, else the data folder's.</summary>
    public static string Read(string? dataFolder) => Read(Given, dataFolder);

    /// <summary>The given salt when there is one, else the data folder's (made there first); "" when neither is.</summary>
    public static string Read(string? given, string? dataFolder)
    {
        if (!string.IsNullOrEmpty(given) || dataFolder is null)
        {
            return given ?? "";
        }

        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            using (var made = new FileStream(path, OwnerOnly()))
            {
                made.Write(Encoding.UTF8.GetBytes(RandomNumberGenerator.GetString(Alphabet, Length)));
            }
        }
        catch (IOException)
        {
            // Made by an earlier run, or by the stand-in server first.
            // One made before it was kept private is closed to other users now.
            CloseToOthers(path);
        }

        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{LogTag} The request salt could not be read from the data folder: {e.GetType().Name}");
            return "";
        }
    }

    // The salt is a secret: the file is readable by its owner alone.
    private static FileStreamOptions OwnerOnly()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
    }

    private static void CloseToOthers(string path)
    {
        try
        {
            if (!OperatingSystem.IsWindows() && File.Exists(path))
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another user's file: it is read as it is.
        }
    }

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public volatile string? Given;
    }
}
