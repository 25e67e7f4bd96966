namespace Talvonar.Core;

/// <summary>
/// Waits until a type is bound in a context and, unless only the binding is asked for, until the bound
/// object has initialised. Everything is synchronous: a wait that holds already finishes inside
/// StartResolving.
/// </summary>
internal abstract class ContextCallbackBase : IContextCallback
{
    private readonly Type _type;
    private readonly bool _onlyBind;
    private readonly IContext _context;
    private ITlInitialize? _obj;
    private bool _contextSubscribed;
    private bool _objSubscribed;
    private bool _isFinished;

    protected ContextCallbackBase(IContext context, Type type, bool onlyBind)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
        _type = type ?? throw new ArgumentNullException(nameof(type));
        _onlyBind = onlyBind;
    }

    public void StartResolving()
    {
        if (_context.TryGetInstanceOfType(_type, out object? obj) && obj is not null)
        {
            OnResolve(obj);
            return;
        }

        _context.TypeBound += OnTypeBound;
        _contextSubscribed = true;
    }

    public virtual void StopResolving()
    {
        if (_isFinished)
        {
            return;
        }

        if (_contextSubscribed)
        {
            _contextSubscribed = false;
            _context.TypeBound -= OnTypeBound;
        }

        if (_objSubscribed && _obj is not null)
        {
            _objSubscribed = false;
            _obj.Initialized -= OnObjectInitialized;
        }

        _obj = null;
        OnStopResolving();
    }

    protected abstract void OnStopResolving();

    protected abstract void OnObjectReady(object obj);

    private void OnTypeBound(Type type)
    {
        // A handler removed during the raise is still called in it; the flag says the wait is over.
        if (type != _type || !_contextSubscribed)
        {
            return;
        }

        _contextSubscribed = false;
        _context.TypeBound -= OnTypeBound;
        if (_context.TryGetInstanceOfType(_type, out object? obj) && obj is not null)
        {
            OnResolve(obj);
        }
        else
        {
            // A lazy factory gave nothing: keep waiting for a binding that does.
            _context.TypeBound += OnTypeBound;
            _contextSubscribed = true;
        }
    }

    private void OnResolve(object obj)
    {
        if (_onlyBind || obj is not ITlInitialize initialize || initialize.IsInitialized)
        {
            _isFinished = true;
            OnObjectReady(obj);
            _obj = null;
            return;
        }

        _obj = initialize;
        initialize.Initialized += OnObjectInitialized;
        _objSubscribed = true;
    }

    private void OnObjectInitialized(ITlInitialize initialized)
    {
        if (!_objSubscribed || _obj is null)
        {
            return;
        }

        ITlInitialize obj = _obj;
        _objSubscribed = false;
        obj.Initialized -= OnObjectInitialized;
        _isFinished = true;
        OnObjectReady(obj);
        _obj = null;
    }
}
