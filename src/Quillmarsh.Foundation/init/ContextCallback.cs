namespace Talvonar.Core;

/// <summary>A wait for a type that hands the object on as it is.</summary>
internal sealed class ContextCallback : ContextCallbackBase
{
    private Action<object>? _action;

    public ContextCallback(IContext context, Type type, Action<object> action, bool onlyBind)
        : base(context, type, onlyBind)
    {
        _action = action;
    }

    protected override void OnObjectReady(object obj)
    {
        Action<object>? action = _action;
        _action = null;
        action?.Invoke(obj);
    }

    protected override void OnStopResolving() => _action = null;
}
