/*
 * Waits for one service object by subscribing to its Initialized event, or answers at once if the
 * service is already initialised. Resolve either calls back directly or stores the callback and
 * subscribes; OnInitialized later ends the subscription and passes the service on.
 */
namespace Talvonar.Core;

/// <summary>A dependency on one given service instance becoming ready.</summary>
internal sealed class TlInitializeDependency : IDependencyHandler
{
    private ITlInitialize? _dependency;
    /// <summary>
    /// Non-null only while subscribed to the service's event, which is how StopResolving knows
    /// there is something to undo.
    /// </summary>
    private DependencyHandlerResolvedDelegate? _callback;
    private readonly Type _type;

    public TlInitializeDependency(ITlInitialize dependency)
    {
        _dependency = dependency ?? throw new ArgumentNullException(nameof(dependency));
        _type = dependency.GetType();
    }

    /// <summary>
    /// Lets the dependency be reported under a base class or interface of the service instead of
    /// its runtime type.
    /// </summary>
    public TlInitializeDependency(ITlInitialize dependency, Type type)
    {
        ArgumentNullException.ThrowIfNull(dependency);
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsInstanceOfType(dependency))
        {
            throw new ArgumentException(string.Format("{0} is not an instance of type: {1}", dependency, type));
        }

        _dependency = dependency;
        _type = type;
    }

    public Type Type => _type;

    public void Resolve(DependencyHandlerResolvedDelegate resolved)
    {
        if (_dependency is null)
        {
            return;
        }

        if (_dependency.IsInitialized)
        {
            resolved(this, _dependency);
            return;
        }

        _callback = resolved;
        _dependency.Initialized += OnInitialized;
    }

    public void StopResolving()
    {
        if (_callback is null)
        {
            return;
        }

        // Dropping the service as well as the callback makes a later Resolve return without doing
        // anything.
        _callback = null;
        if (_dependency is not null)
        {
            _dependency.Initialized -= OnInitialized;
            _dependency = null;
        }
    }

    private void OnInitialized(ITlInitialize initialized)
    {
        // Both fields are copied first because StopResolving clears them; unsubscribing before the
        // callback means a repeated event cannot report twice.
        DependencyHandlerResolvedDelegate? callback = _callback;
        ITlInitialize? dependency = _dependency;
        StopResolving();
        if (callback is not null && dependency is not null)
        {
            callback(this, dependency);
        }
    }
}
