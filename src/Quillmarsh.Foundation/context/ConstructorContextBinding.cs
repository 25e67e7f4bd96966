/*
 * Builds one object from constructor arguments and binds it in the owning context under its own
 * type and the types given to As. The constructor looks each argument up in the global registry
 * and sets up a ContextDependency for each one not found. Those call back into Fill, which counts
 * the gaps down and calls Build at the last one, so the object may appear only inside a later
 * bind.
 */
using System.Reflection;
using Talvonar.Core.DI;

namespace Talvonar.Core;

/// <summary>
/// An object the container builds from its constructor: at once when every argument is already bound
/// somewhere in the registry, otherwise when the owning context gets the last missing one.
/// </summary>
internal sealed class ConstructorContextBinding : IContextBinding
{
    private readonly IOpenContext _context;
    private int _missing;
    private readonly IDependencyHandler?[] _handlers;
    private readonly object?[] _arguments;
    private readonly List<Type> _types;
    private object? _obj;

    public ConstructorContextBinding(IOpenContext context, Type type, Type[]? args)
    {
        _context = context;
        _types = new List<Type> { type };
        // Null args means the parameterless constructor, an empty array means the parameters of
        // the one public constructor, and a filled array is used as given.
        Type[]? argumentTypes = args is null ? null : args.Length > 0 ? args : ConstructorParameters(type);
        if (argumentTypes is null || argumentTypes.Length == 0)
        {
            _handlers = [];
            _arguments = [];
            Build();
            return;
        }

        _handlers = new IDependencyHandler?[argumentTypes.Length];
        _arguments = new object?[argumentTypes.Length];
        // Counting from the full length keeps a callback that arrives during the loop from
        // building early: with three arguments and one found at once, the count stands at 2 and
        // two fills finish it.
        _missing = argumentTypes.Length;
        IContext registry = ProjectContext.GetGlobalContext();
        for (int i = 0; i < argumentTypes.Length; i++)
        {
            if (registry.TryGetInstanceOfType(argumentTypes[i], out object? found) && found is not null)
            {
                _arguments[i] = found;
                _missing--;
                continue;
            }

            // The callback may run after the loop has moved on, so it captures a copy of the
            // index.
            int slot = i;
            var handler = new ContextDependency((IContext)context, argumentTypes[i], true);
            _handlers[i] = handler;
            handler.Resolve((_, obj) => Fill(slot, obj));
        }

        if (_missing == 0 && _obj is null)
        {
            Build();
        }
    }

    public IContextBinding As(Type type)
    {
        // Until the object exists the type is only queued, so a mismatch throws from Build and not
        // from this call.
        if (_obj is null)
        {
            _types.Add(type);
            return this;
        }

        CheckInstanceOf(_obj, type);
        _context.Bind(type, _obj);
        return this;
    }

    public IContextBinding As<T>() => As(typeof(T));

    internal static void CheckInstanceOf(object obj, Type type)
    {
        if (!type.IsInstanceOfType(obj))
        {
            throw new ArgumentException(string.Format("{0} is not instanceOfType {1}", obj.GetType(), type));
        }
    }

    private static Type[] ConstructorParameters(Type type)
    {
        ConstructorInfo[] constructors = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance);
        if (constructors.Length == 0)
        {
            throw new ArgumentException(string.Format("{0} has no public constructors", type));
        }

        if (constructors.Length > 1)
        {
            throw new ArgumentException(string.Format("{0} has multiple public constructors", type));
        }

        return constructors[0].GetParameters().Select(p => p.ParameterType).ToArray();
    }

    private void Fill(int slot, object obj)
    {
        // A repeated callback must not lower the count twice.
        if (_arguments[slot] is not null)
        {
            return;
        }

        _arguments[slot] = obj;
        _missing--;
        if (_missing == 0)
        {
            Build();
        }
    }

    private void Build()
    {
        if (_obj is not null)
        {
            return;
        }

        object obj = Activator.CreateInstance(_types[0], _arguments)!;
        // Checking every type before the first bind means a mismatch leaves nothing bound.
        foreach (Type type in _types)
        {
            CheckInstanceOf(obj, type);
        }

        // Set before binding, because a bind runs handlers synchronously: a nested As then binds
        // directly and does not change the list being walked.
        _obj = obj;
        foreach (Type type in _types)
        {
            _context.Bind(type, obj);
        }
    }
}
