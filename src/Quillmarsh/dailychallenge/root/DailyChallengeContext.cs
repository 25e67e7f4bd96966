using Hostbridge;

namespace DailyChallenge;

/// <summary>
/// The module's own service map by type, filled once at start-up and kept for the whole run; it belongs
/// to one engine, so a second engine (a test's) starts with it empty.
/// </summary>
public static class DailyChallengeContext
{
    private static Dictionary<Type, object> Instances => EngineLocal<Dictionary<Type, object>>.OfCurrent(static () => new Dictionary<Type, object>());

    /// <summary>Binding a type twice is a programming error and throws.</summary>
    public static void Bind<T>(T obj)
        where T : class => Instances.Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => Instances.TryGetValue(typeof(T), out object? obj) ? (T)obj : null;

    public static void Unbind<T>() => Instances.Remove(typeof(T));
}
