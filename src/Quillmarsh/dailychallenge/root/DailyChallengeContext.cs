using Quillmarsh;

namespace DailyChallenge;

/// <summary>The module's own service map by type, filled once at start-up and kept for the whole run.</summary>
public static class DailyChallengeContext
{
    /// <summary>Binding a type twice is a programming error and throws.</summary>
    public static void Bind<T>(T obj)
        where T : class => Services.Bind(obj);

    public static T? GetInstance<T>()
        where T : class => Services.Optional<T>();

    /// <summary>The service bound under T, or none where the module may run without it.</summary>
    public static T? Optional<T>()
        where T : class => Services.Optional<T>();

    public static T Require<T>()
        where T : class => Services.Require<T>();

    public static void Unbind<T>() => Services.Unbind<T>();

    private static ModuleServices Services => ModuleServices.Of(typeof(DailyChallengeContext));
}
