/*
 * Gathers one argument per parameter of a delegate and calls it when none is missing.
 * StartResolving takes what the context already holds and starts a ContextDependency for each
 * other parameter, whose result arrives through Fill. CallWhenComplete runs after the loop and
 * after each fill, and clears the state before the call, so the function runs once.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Talvonar.Core;

/// <summary>Calls a function once every one of its parameter types is bound and initialised.</summary>
internal sealed class DelegateContextCallback : IContextCallback
{
    private Delegate? _function;
    private IContext? _context;
    private object?[]? _arguments;
    private IDependencyHandler?[]? _handlers;
    private int _missing;

    public DelegateContextCallback(IContext context, Delegate function)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
        _function = function ?? throw new ArgumentNullException(nameof(function));
    }

    public void StartResolving()
    {
        if (_function is null || _context is null)
        {
            return;
        }

        ParameterInfo[] parameters = _function.Method.GetParameters();
        _arguments = new object?[parameters.Length];
        _handlers = new IDependencyHandler?[parameters.Length];
        // Starts at the full count, so a handler that answers inside the loop cannot trigger the
        // call before later parameters are visited. With no parameters it is 0 and the call
        // follows at once.
        _missing = parameters.Length;
        for (int i = 0; i < parameters.Length; i++)
        {
            Type type = parameters[i].ParameterType;
            if (_context.TryGetInstanceOfType(type, out object? found) && found is not null)
            {
                _arguments[i] = found;
                _missing--;
                continue;
            }

            // A copy per iteration: the lambda would otherwise share i and see its final value.
            int slot = i;
            var handler = new ContextDependency(_context, type, false);
            _handlers[i] = handler;
            handler.Resolve((_, obj) => Fill(slot, obj));
        }

        // Does nothing if the last handler answered inside the loop, since that call already
        // cleared _function.
        CallWhenComplete();
    }

    public void StopResolving()
    {
        if (_handlers is not null)
        {
            foreach (IDependencyHandler? handler in _handlers)
            {
                handler?.StopResolving();
            }
        }

        _handlers = null;
        _function = null;
        _context = null;
        _arguments = null;
    }

    private void Fill(int slot, object obj)
    {
        // Ignores an answer after stopping and a second one for the same slot, which would lower
        // _missing twice.
        if (_arguments is null || _arguments[slot] is not null)
        {
            return;
        }

        _arguments[slot] = obj;
        _missing--;
        CallWhenComplete();
    }

    private void CallWhenComplete()
    {
        if (_missing != 0 || _function is null || _arguments is null || _handlers is null)
        {
            return;
        }

        // Taken into locals because StopResolving sets both fields to null.
        Delegate function = _function;
        object?[] arguments = _arguments;
        StopResolving();
        try
        {
            function.DynamicInvoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // DynamicInvoke wraps what the function throws; this rethrows the inner exception with
            // its stack trace kept.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }
}
