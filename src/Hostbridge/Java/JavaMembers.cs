namespace Hostbridge.Java;

/// <summary>
/// The methods and fields of one side of a Java class (its statics, or one object), as the platform
/// describes them. Methods are found by name and argument count; each knows its result type, so a call
/// that asks for another result fails as a device's would. Arguments reach a method as strings, bools,
/// ints, longs, floats, doubles, <see cref="JavaInstance"/> objects, <see cref="JavaProxy"/>
/// proxies or null.
/// </summary>
public abstract class JavaMembers<TSelf>
    where TSelf : JavaMembers<TSelf>
{
    private readonly object _gate = new();
    private readonly Dictionary<(string Name, int Arity), (Type Result, Func<object?[], object?> Body)> _methods = new();
    private readonly Dictionary<string, (Type Type, object? Value)> _fields = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, int Arity), string> _signatures = new();

    private protected JavaMembers(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ClassName = className;
    }

    /// <summary>The class's package path, such as "com.talvonar.wrappers.TalvUtils".</summary>
    public string ClassName { get; }

    private protected abstract bool IsStatic { get; }

    /// <summary>Adds a method with a result; <paramref name="arity"/> is its number of arguments.</summary>
    public TSelf Method<TResult>(string name, int arity, Func<object?[], TResult> body)
    {
        AddMethod(name, arity, typeof(TResult), args => body(args));
        return (TSelf)this;
    }

    public TSelf VoidMethod(string name, int arity, Action<object?[]> body)
    {
        AddMethod(name, arity, typeof(void), args =>
        {
            body(args);
            return null;
        });
        return (TSelf)this;
    }

    /// <summary>Adds a method that returns nothing and takes exactly the parameters of a descriptor such as "(Ljava/lang/Throwable;)V".</summary>
    public TSelf VoidMethod(string name, string signature, Action<object?[]> body)
    {
        if (JavaSignature.Parse(signature) is not { Result: "V" } parsed)
        {
            throw new ArgumentException($"'{signature}' is not a descriptor of a method without result.", nameof(signature));
        }

        VoidMethod(name, parsed.Parameters.Length, body);
        lock (_gate)
        {
            _signatures[(name, parsed.Parameters.Length)] = signature;
        }

        return (TSelf)this;
    }

    public TSelf Field<T>(string name, T value)
    {
        AddField(name, typeof(T), value);
        return (TSelf)this;
    }

    private void AddMethod(string name, int arity, Type result, Func<object?[], object?> body)
    {
        if (JavaSignature.Of(result) is null)
        {
            throw new ArgumentException($"A Java method cannot return {result.Name}.", nameof(result));
        }

        lock (_gate)
        {
            _methods[(name, arity)] = (result, body);
            _signatures.Remove((name, arity));
        }
    }

    private void AddField(string name, Type type, object? value)
    {
        if (JavaSignature.Of(type) is null or "V")
        {
            throw new ArgumentException($"A Java field cannot hold {type.Name}.", nameof(type));
        }

        lock (_gate)
        {
            _fields[name] = (type, value);
        }
    }

    internal T Invoke<T>(string name, object?[] args)
    {
        object?[] native = JavaValues.ToNative(args);
        (Type Result, Func<object?[], object?> Body) method;
        lock (_gate)
        {
            if (!_methods.TryGetValue((name, native.Length), out method) || !JavaValues.Fits(method.Result, typeof(T))
                || (_signatures.TryGetValue((name, native.Length), out string? declared) && !JavaSignature.Fits(declared, native)))
            {
                throw JavaException.NoSuchMethod(IsStatic, name, JavaSignature.Method(args, typeof(T)), ClassName);
            }
        }

        return JavaValues.ToManaged<T>(JavaValues.Run(() => method.Body(native)));
    }

    /// <summary>
    /// A call by name and descriptor, as the native interface makes it: the arguments must fit the
    /// descriptor's parameters and the method must have the descriptor's result.
    /// </summary>
    internal void InvokeSigned(string name, string signature, object?[] args)
    {
        object?[] native = JavaValues.ToNative(args);
        (Type Result, Func<object?[], object?> Body) method;
        lock (_gate)
        {
            if (!JavaSignature.Fits(signature, native)
                || !_methods.TryGetValue((name, native.Length), out method)
                || JavaSignature.Of(method.Result) != JavaSignature.Parse(signature)!.Value.Result
                || (_signatures.TryGetValue((name, native.Length), out string? declared) && declared != signature))
            {
                throw JavaException.NoSuchMethod(IsStatic, name, signature, ClassName);
            }
        }

        JavaValues.Run(() => method.Body(native));
    }

    internal T GetField<T>(string name)
    {
        lock (_gate)
        {
            if (_fields.TryGetValue(name, out var field) && JavaValues.Fits(field.Type, typeof(T)))
            {
                return JavaValues.ToManaged<T>(field.Value);
            }
        }

        throw JavaException.NoSuchField(IsStatic, name, JavaSignature.Of(typeof(T)) ?? "?", ClassName);
    }

    internal void SetField<T>(string name, T value)
    {
        lock (_gate)
        {
            if (_fields.TryGetValue(name, out var field) && JavaValues.Fits(field.Type, typeof(T)))
            {
                _fields[name] = (field.Type, JavaValues.ToNative([value])[0]);
                return;
            }
        }

        throw JavaException.NoSuchField(IsStatic, name, JavaSignature.Of(typeof(T)) ?? "?", ClassName);
    }
}
