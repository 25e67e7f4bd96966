namespace Hostbridge.Java;

/// <summary>
/// The low-level road to Java objects, for code that builds them itself: classes found by path,
/// constructors and methods chosen by descriptor, object arrays. Every handle made here is a local
/// reference of its caller, released with <see cref="JavaObject.Dispose"/>.
/// </summary>
public static class JavaNative
{
    /// <summary>The class of a package path, with dots or slashes ("java/lang/Exception").</summary>
    public static JavaClass FindClass(string path) => new(path);

    /// <summary>A new object made by the class's constructor of that descriptor.</summary>
    public static JavaObject NewObject(JavaClass type, string signature, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(type);
        return new JavaObject(type.Definition.Construct(signature, args ?? [null]));
    }

    /// <summary>An array of <paramref name="length"/> empty places for objects of the class.</summary>
    public static JavaObject NewObjectArray(int length, JavaClass elementType)
    {
        ArgumentNullException.ThrowIfNull(elementType);
        if (length < 0)
        {
            throw new JavaException("java.lang.NegativeArraySizeException", length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return new JavaObject(new JavaArray(elementType.ClassName, length));
    }

    /// <summary>Puts an object (or null) in a place of an array; an object of another class is refused as Java refuses it.</summary>
    public static void SetObjectArrayElement(JavaObject array, int index, JavaObject? element)
    {
        ArgumentNullException.ThrowIfNull(array);
        JavaArray target = array.Array;
        JavaInstance? value = element is null ? null : element.Target as JavaInstance
            ?? throw new JavaException("java.lang.ArrayStoreException", element.ClassName);
        if (value is not null && value.ClassName != target.ElementClassName)
        {
            throw new JavaException("java.lang.ArrayStoreException", value.ClassName);
        }

        if ((uint)index >= (uint)target.Length)
        {
            throw new JavaException("java.lang.ArrayIndexOutOfBoundsException", $"length={target.Length}; index={index}");
        }

        target[index] = value;
    }

    /// <summary>Calls an object's method of that name and descriptor, which returns nothing.</summary>
    public static void CallVoidMethod(JavaObject target, string name, string signature, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.Target is not JavaInstance instance)
        {
            throw JavaException.NoSuchMethod(false, name, signature, target.ClassName);
        }

        RequireVoid(signature, name, target.ClassName);
        instance.InvokeSigned(name, signature, args ?? [null]);
    }

    /// <summary>Calls a class's static method of that name and descriptor, which returns nothing.</summary>
    public static void CallStaticVoidMethod(JavaClass type, string name, string signature, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(type);
        RequireVoid(signature, name, type.ClassName);
        type.Definition.InvokeSigned(name, signature, args ?? [null]);
    }

    private static void RequireVoid(string signature, string name, string className)
    {
        if (JavaSignature.Parse(signature) is not { Result: "V" })
        {
            throw JavaException.NoSuchMethod(false, name, signature, className);
        }
    }
}
