using Quillmarsh;

namespace TodaysGoals;

/// <summary>The module's own service map, through which its screens find their services.</summary>
public static class TodaysGoalsContext
{
    public static void Bind<T>(T obj)
        where T : notnull => Services.Bind(typeof(T), obj);

    public static T? GetInstance<T>()
        where T : class => Services.Optional<T>();

    /// <summary>The service bound under T, or none where the module may run without it.</summary>
    public static T? Optional<T>()
        where T : class => Services.Optional<T>();

    public static T Require<T>()
        where T : class => Services.Require<T>();

    public static void Unbind<T>() => Services.Unbind<T>();

    private static ModuleServices Services => ModuleServices.Of(typeof(TodaysGoalsContext));
}
