using System.Runtime.CompilerServices;

namespace Hostbridge;

/// <summary>
/// State that belongs to one engine, kept beside it rather than in it, so a facility (of the engine or of
/// the game) can carry its own state without the engine knowing of it; it goes when the engine does, and
/// a second engine in the same process starts with fresh state.
/// </summary>
public static class EngineLocal<T>
    where T : class
{
    private static readonly ConditionalWeakTable<Engine, T> Table = new();
    private static readonly ConditionalWeakTable<object, T> Detached = new();

    // The look-up comes first, and the callback made from `create` lives in a method of its own: a lambda
    // capturing a parameter allocates its closure on entry to the method, on every call.
    public static T Of(Engine engine, Func<Engine, T> create) =>
        Table.TryGetValue(engine, out T? value) ? value : Create(engine, create);

    private static T Create(Engine engine, Func<Engine, T> create) => Table.GetValue(engine, e => create(e));

    private static T CreateCurrent(Engine engine, Func<T> create) => Table.GetValue(engine, _ => create());

    public static T? Find(Engine engine) => Table.TryGetValue(engine, out T? value) ? value : null;

    /// <summary>
    /// The state of the current engine. With no engine running it is state of its own, the flow's, dropped as
    /// soon as an engine starts or stops in it, so nothing carries from one engine to the next through the gap
    /// between them.
    /// </summary>
    public static T OfCurrent(Func<T> create)
    {
        if (Engine.Current is { } engine)
        {
            return Table.TryGetValue(engine, out T? value) ? value : CreateCurrent(engine, create);
        }

        object scope = Engine.DetachedScope;
        return Detached.TryGetValue(scope, out T? detached) ? detached : CreateDetached(scope, create);
    }

    private static T CreateDetached(object scope, Func<T> create) => Detached.GetValue(scope, _ => create());
}
