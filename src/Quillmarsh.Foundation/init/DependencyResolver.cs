/*
 * Collects dependency handlers, starts them together and tracks which are outstanding by taking
 * each off one list as it reports back. The static factories fill that list from a type's
 * dependency attributes; AddDependency fills it by hand. Start then hands OnResolved to the
 * handlers, and OnResolved drives both callbacks, whether an answer comes at once or later.
 * Dependencies belong in the list before Start, because a handler added afterwards is not asked to
 * resolve by that call.
 */
using System.Reflection;
using Talvonar.Core.DI;

namespace Talvonar.Core;

/// <summary>Waits for a set of dependencies; calls back for each one and once all are there.</summary>
internal sealed class DependencyResolver
{
    private Action? _allComplete;
    private DependencyResolved? _oneComplete;
    private readonly List<IDependencyHandler> _list = new();

    public DependencyResolver(Action? allComplete, DependencyResolved? oneComplete)
    {
        _allComplete = allComplete;
        _oneComplete = oneComplete;
    }

    public DependencyResolver(Action? allComplete) : this(allComplete, null)
    {
    }

    public DependencyResolver(DependencyResolved? oneComplete) : this(null, oneComplete)
    {
    }

    public static DependencyResolver OfDependencyAttributes(
        IContext context, Action? allComplete, DependencyResolved? oneComplete, IEnumerable<DependencyAttribute> attributes)
    {
        var resolver = new DependencyResolver(allComplete, oneComplete);
        foreach (DependencyAttribute attribute in attributes)
        {
            resolver.AddDependency(new ContextDependency(context, attribute.Type, false));
        }

        return resolver;
    }

    public static DependencyResolver OfType(Type type, DependencyResolved? oneComplete) =>
        OfType(type, ProjectContext.GetGlobalContext(), null, oneComplete);

    public static DependencyResolver OfType(Type type, Action? allComplete) =>
        OfType(type, ProjectContext.GetGlobalContext(), allComplete, null);

    public static DependencyResolver OfType(Type type, Action? allComplete, DependencyResolved? oneComplete) =>
        OfType(type, ProjectContext.GetGlobalContext(), allComplete, oneComplete);

    public static DependencyResolver OfType(Type type, IContext context, Action? allComplete, DependencyResolved? oneComplete) =>
        OfDependencyAttributes(context, allComplete, oneComplete, DeclaredDependencies(type));

    /// <summary>The dependencies a type declares, those of its base classes included.</summary>
    internal static DependencyAttribute[] DeclaredDependencies(Type type) =>
        type.GetCustomAttributes<DependencyAttribute>(true).ToArray();

    /// <summary>
    /// Returns this resolver so that calls can be chained; a null handler throws here rather than
    /// failing later inside Start.
    /// </summary>
    public DependencyResolver AddDependency(IDependencyHandler handler)
    {
        if (handler is null)
        {
            throw new TlDependencyException();
        }

        _list.Add(handler);
        return this;
    }

    public void Start()
    {
        if (_list.Count == 0)
        {
            // With nothing to wait for, completion is reported before Start returns and the
            // per-dependency callback does not run.
            _allComplete?.Invoke();
            return;
        }

        // Handlers satisfied at once complete (and leave the list) inside this loop.
        IDependencyHandler[] pending = _list.ToArray();
        for (int i = pending.Length - 1; i >= 0; i--)
        {
            if (_list.Contains(pending[i]))
            {
                pending[i].Resolve(OnResolved);
            }
        }
    }

    public void StopResolving()
    {
        foreach (IDependencyHandler handler in _list.ToArray())
        {
            handler.StopResolving();
        }

        // Once both callbacks are cleared, a handler that still reports can no longer reach the
        // owner.
        _allComplete = null;
        _oneComplete = null;
    }

    private void OnResolved(IDependencyHandler handler, object obj)
    {
        // Removal comes first so that the list is already up to date when the callback runs; a
        // report from a handler no longer listed is ignored.
        if (!_list.Remove(handler))
        {
            return;
        }

        _oneComplete?.Invoke(obj);
        // With three handlers the count here goes 2, 1, 0, and the last report completes the set.
        // If the callback above stopped this resolver, _allComplete is null by now and nothing
        // more runs.
        if (_list.Count == 0)
        {
            _allComplete?.Invoke();
        }
    }
}
