namespace Talvonar.Rewarded;

/// <summary>The module's own service map, through which the popup scene finds the manager.</summary>
public static class RewardedManagerContext
{
    // Each engine's own, so games side by side (tests in parallel) never bind into one map.
    private static Dictionary<Type, object> _Map => Hostbridge.EngineLocal<Bindings>.OfCurrent(static () => new Bindings()).Map;

    /// <summary>Adds the object under <typeparamref name="T"/>; a type bound twice is an error.</summary>
    public static void Bind<T>(T obj)
        where T : class => _Map.Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => _Map.TryGetValue(typeof(T), out object? found) ? found as T : null;

    /// <summary>Forgets every binding; a manager that starts again (a new engine) binds afresh.</summary>
    public static void Clear() => _Map.Clear();

    private sealed class Bindings
    {
        public readonly Dictionary<Type, object> Map = new();
    }
}
