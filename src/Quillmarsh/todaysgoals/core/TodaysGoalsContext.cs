namespace TodaysGoals;

/// <summary>The module's own service map, through which its screens find their services.</summary>
public static class TodaysGoalsContext
{
    // Each engine's own, so games side by side (tests in parallel) never bind into one map.
    private static Dictionary<Type, object> _Map => Hostbridge.EngineLocal<Bindings>.OfCurrent(static () => new Bindings()).Map;

    public static void Bind<T>(T obj)
        where T : notnull => _Map.Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => _Map.TryGetValue(typeof(T), out object? found) ? (T)found : null;

    public static void Unbind<T>() => _Map.Remove(typeof(T));

    private sealed class Bindings
    {
        public readonly Dictionary<Type, object> Map = new();
    }
}
