using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// One module's own services by type, apart from the application context. Each module's map belongs to
/// one engine, so a second engine (a test's) starts with every module's map empty.
/// </summary>
public sealed class ModuleServices
{
    private readonly Dictionary<Type, object> _map = new();
    private readonly string _module;

    private ModuleServices(string module) => _module = module;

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

    /// <summary>Binding a type twice is a programming error and fails with the map's duplicate-key error.</summary>
    public void Bind(Type type, object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        _map.Add(type, obj);
    }

    public void Bind<T>(T obj)
        where T : class => Bind(typeof(T), obj);

    /// <summary>The service bound under T, or none where the module may run without it.</summary>
    public T? Optional<T>()
        where T : class => _map.TryGetValue(typeof(T), out object? obj) ? (T)obj : null;

    /// <summary>The service bound under T; a missing one is a fault of the module's start-up, reported by name.</summary>
    public T Require<T>()
        where T : class => Optional<T>() ?? throw new InvalidOperationException(
            $"No service is bound under {typeof(T).FullName} in {_module}: the module binds its services when it starts.");

    public void Unbind<T>() => _map.Remove(typeof(T));

    /// <summary>Forgets every binding, as a restart of the module does.</summary>
    public void Clear() => _map.Clear();
}
