using Quillmarsh;

namespace Talvonar.Stats;

/// <summary>The statistics module's own map from type to service, through which its windows reach the manager.</summary>
public static class StatsManagerContext
{
    public static StatsManager? Manager => GetInstance<StatsManager>();

    /// <summary>Binds once per type; a second binding of a type is a programming error.</summary>
    public static void Bind<T>(object obj) => Services.Bind(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => Services.Optional<T>();

    /// <summary>The service bound under T, or none where the module may run without it.</summary>
    public static T? Optional<T>()
        where T : class => Services.Optional<T>();

    public static T Require<T>()
        where T : class => Services.Require<T>();

    /// <summary>Forgets every binding, as a restart of the app does.</summary>
    internal static void Clear() => Services.Clear();

    private static ModuleServices Services => ModuleServices.Of(typeof(StatsManagerContext));
}
