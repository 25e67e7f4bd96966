using System.Text;
using Talvonar.ZEZ;

namespace DailyChallenge;

// A day's resource ("<day>_<lang>") read out of the month's cached pack.
public sealed partial class DailyChallengeResourceManager
{
    public string? GetResourceString(DateTime date, string assetName)
    {
        string monthKey = DailyChallengeUtils.ToDateStringBackend(date);
        return _cacheManager.IsPackExist(monthKey) ? GetResourceString(_cacheManager.GetPackPathFromDateKey(monthKey), HashValue.Hash(assetName)) : null;
    }

    public byte[]? GetResourceBytes(DateTime date, string assetName)
    {
        string monthKey = DailyChallengeUtils.ToDateStringBackend(date);
        return _cacheManager.IsPackExist(monthKey) ? GetResourceBytes(_cacheManager.GetPackPathFromDateKey(monthKey), HashValue.Hash(assetName)) : null;
    }

    public static string GetResourceString(string path, string assetName) => GetResourceString(path, HashValue.Hash(assetName));

    public static byte[]? GetResourceBytes(string path, string assetName) => GetResourceBytes(path, HashValue.Hash(assetName));

    public static string GetResourceString(string path, uint assetHash) =>
        GetResourceBytes(path, assetHash) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";

    public static byte[]? GetResourceBytes(string path, uint assetHash)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var parser = new ZEZPackageParser();
        return parser.Initialize(path) ? parser.ResourceBytes(assetHash) : null;
    }
}
