using Hostbridge;
using Talvonar.Core;

namespace Quillmarsh;

/// <summary>
/// One module's own services by type, apart from the application context. Each module's map belongs to
/// one engine, so a second engine (a test's) starts with every module's map empty.
/// </summary>
internal sealed class ModuleServices : IContext
{
    private readonly Dictionary<Type, object> _map = new();
    private readonly string _module;

    private ModuleServices(string module) => _module = module;

    /// <summary>Raised with the type of each new binding, inside the bind; waiting callbacks resolve here.</summary>
    public event TlTypeBound? TypeBound;

    // The map starts no services, so nothing here ever reports one initialised.
    event TlInitializedDelegate IContext.ObjectInitialized
    {
        add
        {
        }

        remove
        {
        }
    }

    /// <summary>The map of the module named by <paramref name="owner"/> (its context type) in the current engine.</summary>
    public static ModuleServices Of(Type owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Dictionary<Type, ModuleServices> modules = EngineLocal<Dictionary<Type, ModuleServices>>.OfCurrent(static () => new Dictionary<Type, ModuleServices>());
        if (!modules.TryGetValue(owner, out ModuleServices? services))
        {
            services = new ModuleServices(owner.Name);
            modules.Add(owner, services);
        }

        return services;
    }

    /// <summary>
    /// Binds <paramref name="obj"/> under <paramref name="type"/>. An object that is not of that type, or a type
    /// bound twice, is a programming error, refused here rather than at the first look-up.
    /// </summary>
    public void Bind(Type type, object obj)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(obj);
        if (!type.IsInstanceOfType(obj))
        {
            throw new ArgumentException($"A {obj.GetType().FullName} cannot be bound under {type.FullName} in {_module}: it is not one.", nameof(obj));
        }

        if (!_map.TryAdd(type, obj))
        {
            throw new ArgumentException($"{type.FullName} is already bound in {_module}: a module binds each service once.", nameof(type));
        }

        TypeBound?.Invoke(type);
    }

    public void Bind<T>(T obj)
        where T : class => Bind(typeof(T), obj);

    /// <summary>Binds under T and, when the object's own class differs, under that class too.</summary>
    public void BindWithImplementation<T>(T obj)
        where T : class
    {
        Bind(obj);
        Type own = obj.GetType();
        if (own != typeof(T))
        {
            Bind(own, obj);
        }
    }

    /// <summary>The service bound under T, or none where the module may run without it.</summary>
    public T? Optional<T>()
        where T : class => _map.TryGetValue(typeof(T), out object? obj) ? (T)obj : null;

    /// <summary>The service bound under T; a missing one is a fault of the module's start-up, reported by name.</summary>
    public T Require<T>()
        where T : class => Optional<T>() ?? throw new InvalidOperationException(
            $"No service is bound under {typeof(T).FullName} in {_module}: the module binds its services when it starts.");

    /// <summary>Calls back once an object is bound under T and, if it initialises asynchronously, has initialised.</summary>
    public void AddCallback<T>(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new ContextCallback<T>(this, callback, false).StartResolving();
    }

    public void Unbind<T>() => _map.Remove(typeof(T));

    /// <summary>Forgets every binding, as a restart of the module does.</summary>
    public void Clear() => _map.Clear();

    IEnumerable<Type> IContext.GetBoundTypes() => _map.Keys.ToArray();

    object? IContext.GetInstanceOfType(Type type) => _map.GetValueOrDefault(type);

    bool IContext.TryGetInstanceOfType(Type type, out object? obj) => _map.TryGetValue(type, out obj);
}
