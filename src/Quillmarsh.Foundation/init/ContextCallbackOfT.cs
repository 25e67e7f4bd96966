namespace Talvonar.Core;

/// <summary>A wait for the type T that hands the object on as a T.</summary>
internal sealed class ContextCallback<T> : ContextCallbackBase
{
    private Action<T>? _action;

    public ContextCallback(IContext context, Action<T> action, bool onlyBind)
        : base(context, typeof(T), onlyBind)
    {
        _action = action;
    }

    protected override void OnObjectReady(object obj)
    {
        Action<T>? action = _action;
        _action = null;
        action?.Invoke((T)obj);
    }

    protected override void OnStopResolving() => _action = null;
}
