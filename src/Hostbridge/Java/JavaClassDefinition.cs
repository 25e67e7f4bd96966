namespace Hostbridge.Java;

/// <summary>A Java class that exists on this platform: its static methods and fields (added with the
/// members' Method, VoidMethod and Field) and its constructors.</summary>
public sealed class JavaClassDefinition : JavaMembers<JavaClassDefinition>
{
    private readonly Dictionary<int, Func<object?[], JavaInstance>> _constructors = new();
    private readonly Dictionary<string, Func<object?[], JavaInstance>> _signedConstructors = new(StringComparer.Ordinal);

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

    /// <summary>Adds a constructor that the native interface finds by its descriptor, such as "(Ljava/lang/String;)V".</summary>
    public JavaClassDefinition Constructor(string signature, Func<object?[], JavaInstance> create)
    {
        if (JavaSignature.Parse(signature) is not { Result: "V" })
        {
            throw new ArgumentException($"'{signature}' is not a constructor descriptor.", nameof(signature));
        }

        lock (_constructors)
        {
            _signedConstructors[signature] = create;
        }

        return this;
    }

    internal JavaInstance Construct(string signature, object?[] args)
    {
        object?[] native = JavaValues.ToNative(args);
        Func<object?[], JavaInstance>? create;
        lock (_constructors)
        {
            _signedConstructors.TryGetValue(signature, out create);
        }

        if (create is null || !JavaSignature.Fits(signature, native))
        {
            throw JavaException.NoSuchMethod(false, "<init>", signature, ClassName);
        }

        return JavaValues.Run(() => create(native));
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

        return JavaValues.Run(() => create(native));
    }
}
