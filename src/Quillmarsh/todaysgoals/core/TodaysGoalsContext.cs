namespace TodaysGoals;

/// <summary>The module's own service map, through which its screens find their services.</summary>
public static class TodaysGoalsContext
{
    private static readonly Dictionary<Type, object> _Map = new();

    public static void Bind<T>(T obj)
        where T : notnull => _Map.Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => _Map.TryGetValue(typeof(T), out object? found) ? (T)found : null;

    public static void Unbind<T>() => _Map.Remove(typeof(T));
}
