using System.Runtime.CompilerServices;

namespace Hostbridge;

/// <summary>
/// State that belongs to one engine, kept beside it rather than in it, so a facility can carry its own
/// state without the engine knowing of it; it goes when the engine does.
/// </summary>
internal static class EngineLocal<T>
    where T : class
{
    private static readonly ConditionalWeakTable<Engine, T> Table = new();

    public static T Of(Engine engine, Func<Engine, T> create) =>
        Table.GetValue(engine, e => create(e));

    public static T? Find(Engine engine) => Table.TryGetValue(engine, out T? value) ? value : null;
}
