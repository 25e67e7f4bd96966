namespace Hostbridge.Java;

/// <summary>An object on the Java side, made by the platform: its instance methods and fields.</summary>
public sealed class JavaInstance : JavaMembers
{
    public JavaInstance(string className) : base(className)
    {
    }

    private protected override bool IsStatic => false;

    /// <summary>Adds a method with a result; <paramref name="arity"/> is its number of arguments.</summary>
    public JavaInstance Method<TResult>(string name, int arity, Func<object?[], TResult> body)
    {
        AddMethod(name, arity, typeof(TResult), args => body(args));
        return this;
    }

    public JavaInstance VoidMethod(string name, int arity, Action<object?[]> body)
    {
        AddMethod(name, arity, typeof(void), args =>
        {
            body(args);
            return null;
        });
        return this;
    }

    public JavaInstance Field<T>(string name, T value)
    {
        AddField(name, typeof(T), value);
        return this;
    }
}
