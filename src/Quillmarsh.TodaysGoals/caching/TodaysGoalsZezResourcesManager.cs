using System.Text;
using Talvonar.ZEZ;

namespace TodaysGoals.Caching;

/// <summary>Reads a named resource out of a package file; the file is opened and closed on every call.</summary>
internal sealed class TodaysGoalsZezResourcesManager
{
    public byte[]? GetResourceBytes(string filePath, uint hash)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        using var parser = new ZEZPackageParser();
        return parser.Initialize(filePath) ? parser.ResourceBytes(hash) : null;
    }

    public byte[]? GetResourceBytes(string filePath, string name) => GetResourceBytes(filePath, HashValue.Hash(name));

    public string GetResourceString(string filePath, uint hash) => GetResourceBytes(filePath, hash) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";

    public string GetResourceString(string filePath, string name) => GetResourceString(filePath, HashValue.Hash(name));
}
