/*
 * Joins several contexts into one that can be searched and listened to as a whole. Registering a
 * context hooks its two events, which are re-raised here, so a callback created against this
 * registry hears bindings made in the contexts it holds. Lookups walk the same list, and
 * unregistering undoes both the hooks and the list entry.
 */
namespace Talvonar.Core;

/// <summary>
/// The registry of every registered context. Lookups ask the contexts in registration order, so the
/// application context, registered first, answers first.
/// </summary>
internal sealed class GlobalContext : IContext
{
    private readonly List<IContext> _contexts = new();

    public GlobalContext()
    {
    }

    public GlobalContext(IContext context) => RegisterContext(context);

    public event TlInitializedDelegate? ObjectInitialized;

    public event TlTypeBound? TypeBound;

    public int ContextCount => _contexts.Count;

    public void RegisterContext(IContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (IsContextRegistered(context))
        {
            throw new TlMultipleContextException(context.GetType().Name);
        }

        _contexts.Add(context);
        // Hooked before the replay below, so a type bound by a handler during that replay is still
        // forwarded.
        context.TypeBound += OnTypeBound;
        context.ObjectInitialized += OnObjectInitialized;
        // Callbacks already waiting must see what was bound before the context registered.
        foreach (Type type in context.GetBoundTypes().ToArray())
        {
            TypeBound?.Invoke(type);
        }
    }

    public bool UnregisterContext(IContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.TypeBound -= OnTypeBound;
        context.ObjectInitialized -= OnObjectInitialized;
        // Matched by reference, as in registration; for a context not in the list, the result is
        // false and the unhooking above did nothing.
        int index = _contexts.FindIndex(c => ReferenceEquals(c, context));
        if (index < 0)
        {
            return false;
        }

        _contexts.RemoveAt(index);
        return true;
    }

    public bool IsContextRegistered(IContext context) => _contexts.Exists(c => ReferenceEquals(c, context));

    /// <summary>
    /// Copied into arrays, so callers may bind or register while enumerating; a type bound in two
    /// contexts appears twice.
    /// </summary>
    public IEnumerable<Type> GetBoundTypes() => _contexts.ToArray().SelectMany(c => c.GetBoundTypes()).ToArray();

    public object? GetInstanceOfType(Type type) => TryGetInstanceOfType(type, out object? obj) ? obj : null;

    public bool TryGetInstanceOfType(Type type, out object? obj)
    {
        for (int i = 0; i < _contexts.Count; i++)
        {
            // A context that answers true with a null object does not end the search: if the first
            // does so and the second holds an instance, the second's is returned.
            if (_contexts[i].TryGetInstanceOfType(type, out obj) && obj is not null)
            {
                return true;
            }
        }

        obj = null;
        return false;
    }

    public IContextCallback AddCallback<T>(Action<T> callback, bool onlyBind)
    {
        var contextCallback = new ContextCallback<T>(this, callback, onlyBind);
        // Started only after construction, with this registry as the context to resolve from.
        contextCallback.StartResolving();
        return contextCallback;
    }

    public IContextCallback AddCallback(Delegate callback)
    {
        var contextCallback = new DelegateContextCallback(this, callback);
        contextCallback.StartResolving();
        return contextCallback;
    }

    private void OnTypeBound(Type type) => TypeBound?.Invoke(type);

    private void OnObjectInitialized(ITlInitialize initialized) => ObjectInitialized?.Invoke(initialized);
}
