using Hostbridge;

namespace Talvonar.Stats;

/// <summary>The statistics module's own map from type to service, through which its windows reach the manager.</summary>
public static class StatsManagerContext
{

    public static StatsManager? Manager => GetInstance<StatsManager>();

    /// <summary>Binds once per type; a second binding of a type is a programming error.</summary>
    public static void Bind<T>(object obj) => Map.Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class =>
        Map.TryGetValue(typeof(T), out object? obj) ? (T)obj : null;

    /// <summary>Forgets every binding, as a restart of the app does.</summary>
    internal static void Clear() => Map.Clear();

    // The map belongs to one run of the engine; another engine starts it empty.
    private static Dictionary<Type, object> Map => EngineLocal<RunState>.OfCurrent(static () => new RunState())._Map;

    private sealed class RunState
    {
        public readonly Dictionary<Type, object> _Map = new();
    }
}
