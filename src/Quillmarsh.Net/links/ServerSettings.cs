using Hostbridge;

namespace Talvonar.Backend;

/// <summary>A module's server link by module name (exact, case-sensitive; the first in list order wins).</summary>
public static class ServerSettings
{
    public static void Init(ServerSettingsScrObj instance) => Run.Instance = instance;

    public static string? GetLink(string moduleName) => Find(moduleName)?.GetLink();

    public static int GetTimeout(string moduleName) => Find(moduleName)?.GetTimeout() ?? -1;

    public static List<int>? GetRequestDelays(string moduleName) => Find(moduleName)?.GetRequestDelays();

    /// <exception cref="InvalidCastException">The module's link is of another type.</exception>
    public static T? GetLinkObject<T>(string moduleName)
        where T : BaseServerLink =>
        Find(moduleName) is { } link ? (T)link : null;

    private static BaseServerLink? Find(string moduleName) =>
        Run.Instance?._links.FirstOrDefault(l => l is not null && l.ModuleName == moduleName);

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public ServerSettingsScrObj? Instance;
    }
}
