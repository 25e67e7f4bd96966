namespace Talvonar.Stats;

/// <summary>The statistics module's own map from type to service, through which its windows reach the manager.</summary>
public static class StatsManagerContext
{
    private static readonly Dictionary<Type, object> _Map = new();

    public static StatsManager? Manager => GetInstance<StatsManager>();

    /// <summary>Binds once per type; a second binding of a type is a programming error.</summary>
    public static void Bind<T>(object obj) => _Map.Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class =>
        _Map.TryGetValue(typeof(T), out object? obj) ? (T)obj : null;

    /// <summary>Forgets every binding, for a new run of the module in the same process.</summary>
    internal static void Clear() => _Map.Clear();
}
