namespace Hostbridge.Java;

/// <summary>
/// An array of objects on the Java side, made through <see cref="JavaNative.NewObjectArray"/>: the
/// platform reads its elements when the array is passed to one of its methods.
/// </summary>
public sealed class JavaArray
{
    private readonly JavaInstance?[] _elements;

    internal JavaArray(string elementClassName, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ElementClassName = elementClassName;
        _elements = new JavaInstance?[length];
    }

    /// <summary>The package path of the elements' class, such as "java.lang.StackTraceElement".</summary>
    public string ElementClassName { get; }

    public int Length => _elements.Length;

    public JavaInstance? this[int index]
    {
        get
        {
            lock (_elements)
            {
                return _elements[index];
            }
        }

        internal set
        {
            lock (_elements)
            {
                _elements[index] = value;
            }
        }
    }
}
