namespace Hostbridge.Java;

/// <summary>
/// A handle to a Java object: made by a class's constructor or returned by a call. Calls by method
/// name; a missing class, method or field, or a result of another type than asked, raises the
/// <see cref="JavaException"/> a device would. Release it with <see cref="Dispose"/>.
/// </summary>
public class JavaObject : IDisposable
{
    private readonly JavaInstance? _instance;
    private readonly JavaArray? _array;
    private JavaClassDefinition? _class;
    private bool _disposed;

    /// <summary>Makes a new object of a registered class with the constructor taking these arguments.</summary>
    public JavaObject(string className, params object?[] args)
    {
        _class = JavaRegistry.Current.Find(className);
        _instance = _class.Construct(args ?? [null]);
    }

    internal JavaObject(JavaInstance instance) => _instance = instance;

    internal JavaObject(JavaArray array) => _array = array;

    private protected JavaObject(JavaClassDefinition definition) => _class = definition;

    /// <summary>The object's class's package path.</summary>
    public string ClassName => Live()._class?.ClassName ?? _instance?.ClassName ?? "[L" + _array!.ElementClassName + ";";

    public void Call(string methodName, params object?[] args) => Instance(methodName).Invoke<JavaVoid>(methodName, args ?? [null]);

    /// <summary>Calls a method with a result of type bool, int, long, float, double, string or <see cref="JavaObject"/>.</summary>
    public T Call<T>(string methodName, params object?[] args) => Instance(methodName).Invoke<T>(methodName, args ?? [null]);

    public T Get<T>(string fieldName) => Instance(fieldName).GetField<T>(fieldName);

    public void Set<T>(string fieldName, T value) => Instance(fieldName).SetField(fieldName, value);

    public void CallStatic(string methodName, params object?[] args) => Statics().Invoke<JavaVoid>(methodName, args ?? [null]);

    /// <summary>Calls a static method with a result of type bool, int, long, float, double, string or <see cref="JavaObject"/>.</summary>
    public T CallStatic<T>(string methodName, params object?[] args) => Statics().Invoke<T>(methodName, args ?? [null]);

    public T GetStatic<T>(string fieldName) => Statics().GetField<T>(fieldName);

    public void SetStatic<T>(string fieldName, T value) => Statics().SetField(fieldName, value);

    /// <summary>The object this handle names, as it is passed to Java: a <see cref="JavaInstance"/> or a <see cref="JavaArray"/>.</summary>
    internal object Target =>
        Live()._instance ?? (object?)_array ?? throw new ArgumentException("A class handle cannot be passed as an object.");

    /// <summary>The array this handle names; an argument error for any other object.</summary>
    internal JavaArray Array => Live()._array ?? throw new ArgumentException("The handle does not name an array.");

    /// <summary>The static side of a class handle; an argument error for an object's handle.</summary>
    internal JavaClassDefinition Definition =>
        Live()._instance is null && _array is null ? _class! : throw new ArgumentException("The handle does not name a class.");

    public void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    private JavaInstance Instance(string member)
    {
        Live();
        return _instance ?? throw JavaException.NoSuchMethod(false, member, "?", ClassName);
    }

    private JavaClassDefinition Statics()
    {
        Live();
        return _class ??= JavaRegistry.Current.Find(_instance?.ClassName ?? ClassName);
    }

    private JavaObject Live()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return this;
    }
}
