/*
 * Wraps one ContextCallback as a dependency handler that reports at most once. Resolve starts the
 * wait, and OnResolved ends it before passing the object on. Stopping a started wait drops the
 * context, after which Resolve does nothing.
 */
using Talvonar.Core.DI;

namespace Talvonar.Core;

/// <summary>A dependency on whatever gets bound under a type in a context (by default the registry).</summary>
internal sealed class ContextDependency : IDependencyHandler
{
    private readonly Type _type;
    private IContext? _context;
    private DependencyHandlerResolvedDelegate? _callback;
    private ContextCallback? _contextCallback;
    private readonly bool _onlyBinding;

    public ContextDependency(IContext context, Type type, bool onlyBinding)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
        _type = type ?? throw new ArgumentNullException(nameof(type));
        _onlyBinding = onlyBinding;
    }

    public ContextDependency(Type type, bool onlyBinding)
        : this(ProjectContext.GetGlobalContext(), type, onlyBinding)
    {
    }

    public Type Type => _type;

    public void Resolve(DependencyHandlerResolvedDelegate resolved)
    {
        if (_context is null)
        {
            return;
        }

        // Set before the wait starts, because StartResolving calls OnResolved at once when the
        // object is ready.
        _callback = resolved;
        _contextCallback = new ContextCallback(_context, _type, OnResolved, _onlyBinding);
        _contextCallback.StartResolving();
    }

    public void StopResolving()
    {
        // Before Resolve there is nothing to stop, and the context stays, so a later Resolve still
        // works.
        if (_callback is null)
        {
            return;
        }

        _callback = null;
        _context = null;
        _contextCallback?.StopResolving();
    }

    private void OnResolved(object obj)
    {
        // Copied first because StopResolving clears the field; stopping before the call keeps a
        // re-entrant stop harmless.
        DependencyHandlerResolvedDelegate? callback = _callback;
        StopResolving();
        callback?.Invoke(this, obj);
    }
}
