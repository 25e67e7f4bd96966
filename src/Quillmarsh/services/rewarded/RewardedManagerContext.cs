using Quillmarsh;

namespace Talvonar.Rewarded;

/// <summary>The module's own service map, through which the popup scene finds the manager.</summary>
public static class RewardedManagerContext
{
    /// <summary>Adds the object under <typeparamref name="T"/>; a type bound twice is an error.</summary>
    public static void Bind<T>(T obj)
        where T : class => Services.Bind(obj);

    public static T? GetInstance<T>()
        where T : class => Services.Optional<T>();

    /// <summary>The service bound under T, or none where the module may run without it.</summary>
    public static T? Optional<T>()
        where T : class => Services.Optional<T>();

    public static T Require<T>()
        where T : class => Services.Require<T>();

    /// <summary>Forgets every binding; a manager that starts again (a new engine) binds afresh.</summary>
    public static void Clear() => Services.Clear();

    private static ModuleServices Services => ModuleServices.Of(typeof(RewardedManagerContext));
}
