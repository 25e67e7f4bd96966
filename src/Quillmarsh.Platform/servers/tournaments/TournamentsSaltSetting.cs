using System.Security.Cryptography;
using System.Text;

namespace Quillmarsh.Platform;

/// <summary>
/// The stand-in's copy of the tournaments request salt, from the same setting the game reads: the
/// environment variable, else the development value kept once per machine in the game's data folder.
/// </summary>
internal static class TournamentsSaltSetting
{
    public const string Variable = "QUILLMARSH_TOURNAMENTS_SALT";
    public const string FileName = "tournaments-salt";

    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int Length = 14;

    public static string Read(string? dataFolder)
    {
        string? set = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(set) || dataFolder is null)
        {
            return set ?? "";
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
            // The game (or an earlier run) made it first.
            // One made before it was kept private is closed to other users now.
            CloseToOthers(path);
        }

        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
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
}
