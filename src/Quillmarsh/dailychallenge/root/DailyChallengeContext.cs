namespace DailyChallenge;

/// <summary>The module's own service map by type, filled once at start-up and kept for the whole run.</summary>
public static class DailyChallengeContext
{
    private static readonly Dictionary<Type, object> Instances = new();

    /// <summary>Binding a type twice is a programming error and throws.</summary>
    public static void Bind<T>(T obj)
        where T : class => Instances.Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => Instances.TryGetValue(typeof(T), out object? obj) ? (T)obj : null;

    public static void Unbind<T>() => Instances.Remove(typeof(T));
}
