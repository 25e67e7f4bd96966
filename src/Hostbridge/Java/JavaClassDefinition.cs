namespace Hostbridge.Java;

/// <summary>A Java class that exists on this platform: its static methods and fields (added with the
/// members' Method, VoidMethod and Field) and its constructors.</summary>
public sealed class JavaClassDefinition : JavaMembers<JavaClassDefinition>
{
    private readonly Dictionary<int, Func<object?[], JavaInstance>> _constructors = new();

    public JavaClassDefinition(string className) : base(className)
    {
    }

    private protected override bool IsStatic => true;

    /// <summary>Adds a constructor of <paramref name="arity"/> arguments.</summary>
    public JavaClassDefinition Constructor(int arity, Func<object?[], JavaInstance> create)
    {
        lock (_constructors)
        {
            _constructors[arity] = create;
        }

        return this;
    }

    internal JavaInstance Construct(object?[] args)
    {
        object?[] native = JavaValues.ToNative(args);
        Func<object?[], JavaInstance>? create;
        lock (_constructors)
        {
            _constructors.TryGetValue(native.Length, out create);
        }

        if (create is null)
        {
            throw JavaException.NoSuchMethod(false, "<init>", JavaSignature.Method(args, typeof(void)), ClassName);
        }

        try
        {
            return create(native);
        }
        catch (JavaException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new JavaException("java.lang.RuntimeException", e.Message, e);
        }
    }
}
