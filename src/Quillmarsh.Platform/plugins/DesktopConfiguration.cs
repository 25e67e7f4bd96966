using Hostbridge;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quillmarsh.Platform;

/// <summary>
/// The split-test groups and the remote configuration a desktop is given, from the files the game ships
/// under "Platform/" in its content folder. The configuration is made for the running build: it names
/// the app's version unless the file names one itself. A file that is missing gives no groups and an
/// empty configuration; a configuration file that does not parse is sent as it is, as a broken answer
/// from the service would be.
/// </summary>
internal static class DesktopConfiguration
{
    public const string GroupsFile = "Platform/ab_groups.json";
    public const string ConfigFile = "Platform/remote_config.json";

    private const string AppVersionKey = "config_app_version";

    public static Dictionary<string, string> Groups(string contentFolder)
    {
        var groups = new Dictionary<string, string>(StringComparer.Ordinal);
        string? text = Read(contentFolder, GroupsFile);
        if (text is null)
        {
            return groups;
        }

        try
        {
            foreach ((string test, JToken? group) in JObject.Parse(text))
            {
                groups[test] = group?.Type == JTokenType.String ? (string)group! : "";
            }
        }
        catch (JsonException e)
        {
            EngineLog.Warning($"[plugins] {GroupsFile} is not a JSON object of test names to groups: {e.Message}");
        }

        return groups;
    }

    public static string Config(string contentFolder, string appVersion)
    {
        string? text = Read(contentFolder, ConfigFile);
        JObject config;
        try
        {
            config = text is null ? new JObject() : JObject.Parse(text);
        }
        catch (JsonException)
        {
            return text!;
        }

        if (!config.ContainsKey(AppVersionKey))
        {
            config[AppVersionKey] = appVersion;
        }

        return config.ToString(Formatting.None);
    }

    private static string? Read(string contentFolder, string file)
    {
        string path = Path.Combine(contentFolder, file);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[plugins] {file} could not be read: {e.Message}");
            return null;
        }
    }
}
