namespace Talvonar.Core;

/// <summary>
/// The usual way to be an asynchronously initialised service: the container calls Initialize once,
/// the service calls SetInitialized once when it is ready (possibly from inside OnInitialize).
/// </summary>
public abstract class TlInitializeBase : ITlInitialize
{
    private InitState _state;
    private TlInitializedDelegate? _initialized;

    public virtual bool IsInitialized => _state == InitState.Initialized;

    public virtual event TlInitializedDelegate Initialized
    {
        add => _initialized += value;
        remove => _initialized -= value;
    }

    public virtual void Initialize()
    {
        if (_state != InitState.None)
        {
            throw new TlMultipleInitializationException(GetType().FullName);
        }

        _state = InitState.Started;
        OnInitialize();
    }

    protected abstract void OnInitialize();

    protected void SetInitialized()
    {
        if (_state == InitState.Initialized)
        {
            throw new TlMultipleInitializationException(GetType().FullName + " SetInitialized called multiple times");
        }

        _state = InitState.Initialized;
        _initialized?.Invoke(this);
    }
}
