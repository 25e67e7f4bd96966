/*
 * Works out by reflection which of Update, LateUpdate and FixedUpdate a behaviour type overrides,
 * and caches the flags by type so later calls skip the lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hostbridge;

/// <summary>Which per-frame notifications a behaviour type overrides; only those types are ticked.</summary>
[Flags]
internal enum BehaviourTicks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class BehaviourTicksCache
{
    private static readonly ConcurrentDictionary<Type, BehaviourTicks> Cache = new();

    public static BehaviourTicks Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static BehaviourTicks Compute(Type type)
    {
        BehaviourTicks ticks = BehaviourTicks.None;
        if (Overrides(type, "Update"))
        {
            ticks |= BehaviourTicks.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            ticks |= BehaviourTicks.LateUpdate;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            ticks |= BehaviourTicks.FixedUpdate;
        }

        return ticks;
    }

    private static bool Overrides(Type type, string method)
    {
        // Finds non-public instance methods without parameters, inherited protected ones included.
        // One still declared by SceneBehaviour is the base version and does not count; an override
        // in a class between does.
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(SceneBehaviour);
    }
}
