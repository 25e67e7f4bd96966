/*
 * Maps types to objects or to lazy factories, and drives the start and unload of the services
 * among them. The Bind overloads that take an object, and the first successful lookup of a lazy
 * type, end in the private Bind, which records the object, raises TypeBound and queues it for
 * unloading and starting. Initialize starts what is queued so far; from then on the private Bind
 * calls Start itself. Unload works only after Initialize, and afterwards binds are ignored and
 * lookups fail.
 */
using Talvonar.Core.DI;

namespace Talvonar.Core;

/// <summary>
/// One type-keyed container. It keeps references only; services are started in bind order when the
/// container's initial pass runs, and at their own bind once it has run. All events are raised
/// synchronously inside the call that causes them.
/// </summary>
public class ContextBase : IOpenContext, IContext, ITlUnload, ITlInitialize
{
    private readonly List<ITlInitialize> _initializes = new();
    /// <summary>
    /// One object may be bound under several types, so this set lets it into the start list once.
    /// Comparing by reference keeps two distinct objects apart even if they are equal.
    /// </summary>
    private readonly HashSet<ITlInitialize> _initializesSet = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A null factory stands for the type's parameterless constructor.
    /// </summary>
    private readonly OrderedDictionary<Type, Func<object?>?> _lazy = new();
    private readonly OrderedDictionary<Type, object> _map = new();
    private readonly List<ITlUnload> _unloads = new();
    private readonly HashSet<ITlUnload> _unloadsSet = new(ReferenceEqualityComparer.Instance);

    public bool IsInitialized { get; private set; }

    public bool IsUnloaded { get; private set; }

    public event TlInitializedDelegate? Initialized;

    public event TlInitializedDelegate? ObjectInitialized;

    public event TlTypeBound? TypeBound;

    public void Bind(Type type, object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!type.IsInstanceOfType(obj))
        {
            throw new ArgumentException(string.Format("obj is not instance of type: {0}", type));
        }

        Bind(type, obj, true);
    }

    public void Bind<T>(T obj) => Bind(typeof(T), obj!, true);

    public void BindWithImplementation<T>(T obj)
    {
        Bind(obj);
        Type own = obj!.GetType();
        // When the object's runtime type is T itself, a second bind would throw as a duplicate.
        if (own != typeof(T))
        {
            Bind(own, obj, true);
        }
    }

    /// <summary>Binds T to be made by its parameterless constructor at its first lookup.</summary>
    public void BindLazy<T>() => BindLazy(typeof(T), null);

    public void BindLazy<T>(Func<T> getInstance)
    {
        // Checked here because a null factory further down would mean the parameterless
        // constructor.
        ArgumentNullException.ThrowIfNull(getInstance);
        BindLazy(typeof(T), () => getInstance());
    }

    /// <summary>Binds a type built from its constructor, now or once every argument type is bound.</summary>
    public IContextBinding Bind(Type type, Type[]? args) => new ConstructorContextBinding(this, type, args);

    public IEnumerable<Type> GetBoundTypes() => _map.Keys.Concat(_lazy.Keys).ToArray();

    public object? GetInstanceOfType(Type type) => TryGetInstanceOfType(type, out object? obj) ? obj : null;

    public bool TryGetInstanceOfType(Type type, out object? obj)
    {
        obj = null;
        if (IsUnloaded)
        {
            return false;
        }

        if (_map.TryGetValue(type, out object? bound))
        {
            obj = bound;
            return true;
        }

        if (!_lazy.TryGetValue(type, out Func<object?>? factory))
        {
            return false;
        }

        object? made = factory is null ? Activator.CreateInstance(type) : factory();
        // Nothing is stored for a null result, so the next lookup calls the factory again.
        if (made is null)
        {
            return false;
        }

        // BindLazy has already raised TypeBound for this type, so it is not raised again. If the
        // context is initialized, a service made here is also started before the lookup returns.
        Bind(type, made, false);
        obj = made;
        return true;
    }

    public void Initialize()
    {
        if (IsInitialized || IsUnloaded)
        {
            return;
        }

        // Set before the pass, so that a service bound by another one's start is started by its
        // own bind, since the copy below does not hold it.
        IsInitialized = true;
        // Services bound while this pass runs are started by their own bind, so the pass walks a copy.
        foreach (ITlInitialize service in _initializes.ToArray())
        {
            Start(service);
        }

        // Raised once each service has been handed to Start, without waiting for those that have
        // yet to report their own Initialized.
        Initialized?.Invoke(this);
    }

    public void Unload()
    {
        if (!IsInitialized || IsUnloaded)
        {
            return;
        }

        foreach (ITlUnload unload in _unloads.ToArray())
        {
            if (!unload.IsUnloaded)
            {
                unload.Unload();
            }
        }

        _initializes.Clear();
        _initializesSet.Clear();
        _unloads.Clear();
        _unloadsSet.Clear();
        _lazy.Clear();
        // Set last, so services can still look up others while they unload.
        IsUnloaded = true;
    }

    private void BindLazy(Type type, Func<object?>? factory)
    {
        if (IsUnloaded)
        {
            return;
        }

        if (_map.ContainsKey(type) || _lazy.ContainsKey(type))
        {
            throw new TlMultipleInstanceException(type.FullName);
        }

        _lazy.Add(type, factory);
        TypeBound?.Invoke(type);
    }

    private void Bind(Type type, object obj, bool isNewBinding)
    {
        if (IsUnloaded)
        {
            return;
        }

        if (obj is null)
        {
            throw new ArgumentNullException(nameof(obj));
        }

        // Only the map is checked, because a lazy type is still listed in _lazy when its made
        // object arrives here.
        if (_map.ContainsKey(type))
        {
            throw new TlMultipleInstanceException(type.FullName);
        }

        _map.Add(type, obj);
        if (isNewBinding)
        {
            // Waiting callbacks resolve here, before the bind returns.
            TypeBound?.Invoke(type);
        }

        // Queued after TypeBound, so a service that a handler binds in response enters the lists,
        // and may be started, ahead of this one.
        if (obj is ITlUnload unload && _unloadsSet.Add(unload))
        {
            _unloads.Add(unload);
        }

        if (obj is ITlInitialize initialize && _initializesSet.Add(initialize))
        {
            _initializes.Add(initialize);
            if (IsInitialized)
            {
                Start(initialize);
            }
        }
    }

    private void Start(ITlInitialize service)
    {
        // Its Initialized event may already have passed, so the context reports it directly.
        if (service.IsInitialized)
        {
            ObjectInitialized?.Invoke(service);
            return;
        }

        // Subscribed before Initialize is called, since a service may finish inside that call.
        service.Initialized += OnServiceInitialized;
        DependencyAttribute[] dependencies = DependencyResolver.DeclaredDependencies(service.GetType());
        if (dependencies.Length == 0)
        {
            service.Initialize();
            return;
        }

        // Dependencies are sought in the global registry, not just in this context, and
        // service.Initialize is passed on as the callback.
        DependencyResolver.OfDependencyAttributes(ProjectContext.GetGlobalContext(), service.Initialize, null, dependencies).Start();
    }

    private void OnServiceInitialized(ITlInitialize service)
    {
        // Unsubscribing first means a service that raises the event again is not reported twice.
        service.Initialized -= OnServiceInitialized;
        ObjectInitialized?.Invoke(service);
    }
}
