/*
 * Publishes one existing object in a context, under its run-time type at construction and then
 * under each type given to As, which returns the same binding so calls can be chained.
 */
namespace Talvonar.Core;

/// <summary>An existing object bound under its own run-time type, publishable under more types.</summary>
internal sealed class ContextBinding : IContextBinding
{
    private readonly IOpenContext _context;
    private readonly object _obj;

    public ContextBinding(IOpenContext context, object obj)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
        _obj = obj ?? throw new ArgumentNullException(nameof(obj));
        _context.Bind(obj.GetType(), obj);
    }

    public IContextBinding As(Type type)
    {
        // Checked before the bind, so a throw here leaves the context unchanged.
        ConstructorContextBinding.CheckInstanceOf(_obj, type);
        _context.Bind(type, _obj);
        return this;
    }

    public IContextBinding As<T>() => As(typeof(T));
}
