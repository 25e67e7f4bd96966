using Hostbridge;
using Talvonar.Core;

namespace DailyChallenge;

/// <summary>
/// The module's own service map by type, filled once at start-up and kept for the whole run; a new
/// engine run (a test's) starts it empty.
/// </summary>
public static class DailyChallengeContext
{
    private static readonly Dictionary<Type, object> Instances = new();
    private static Engine? _run;

    /// <summary>Binding a type twice is a programming error and throws.</summary>
    public static void Bind<T>(T obj)
        where T : class => Map().Add(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => Map().TryGetValue(typeof(T), out object? obj) ? (T)obj : null;

    public static void Unbind<T>() => Map().Remove(typeof(T));

    private static Dictionary<Type, object> Map()
    {
        if (EngineScope.IsNewRun(ref _run))
        {
            Instances.Clear();
        }

        return Instances;
    }
}
