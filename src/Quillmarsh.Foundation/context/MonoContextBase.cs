/*
 * Wraps a ContextBase container in a scene component and forwards binding, lookup and unloading to
 * it. A derived class calls Initialize, which collects the bindings through InitContainer and then
 * starts the container. ProjectContext and SceneContext register InternalContext before that call,
 * so bindings made in InitContainer already reach the registry's listeners.
 */
using Hostbridge;

namespace Talvonar.Core;

/// <summary>A context that lives on a scene object; derived contexts bind their services in InitContainer.</summary>
public abstract class MonoContextBase : SceneBehaviour
{
    protected MonoContextBase()
    {
        InternalContext = new ContextBase();
    }

    internal ContextBase InternalContext { get; }

    public bool IsInitialized => InternalContext.IsInitialized;

    public bool IsUnloaded => InternalContext.IsUnloaded;

    public virtual void Unload() => InternalContext.Unload();

    public virtual object? GetInstanceOfType(Type type)
    {
        // Only this lookup throws before initialisation; TryGetInstanceOfType passes straight to
        // the container without this test.
        if (!InternalContext.IsInitialized)
        {
            throw new TlNotInitializedException(GetType().Name);
        }

        return InternalContext.GetInstanceOfType(type);
    }

    public virtual bool TryGetInstanceOfType(Type type, out object? obj) => InternalContext.TryGetInstanceOfType(type, out obj);

    public IContextBinding Bind(Type type, Type[]? args) => InternalContext.Bind(type, args);

    public IContextBinding Bind<T>(Type[]? args) => InternalContext.Bind(typeof(T), args);

    public void Bind(Type type, object obj) => InternalContext.Bind(type, obj);

    public void Bind<T>(T obj) => InternalContext.Bind(obj);

    public void BindLazy<T>() => InternalContext.BindLazy<T>();

    public void BindLazy<T>(Func<T> getInstance) => InternalContext.BindLazy(getInstance);

    public void BindWithImplementation<T>(T obj) => InternalContext.BindWithImplementation(obj);

    /// <summary>Binds the context's services, in the order they are to be started. Called once.</summary>
    protected abstract void InitContainer();

    protected void Initialize()
    {
        // Makes a repeated call harmless, since running InitContainer again would bind the same
        // services twice.
        if (InternalContext.IsInitialized)
        {
            return;
        }

        InitContainer();
        // Must follow InitContainer, because the container starts the services bound there.
        InternalContext.Initialize();
    }
}
