namespace Hostbridge.Java;

/// <summary>How values cross the bridge: handles become the objects they name, and back.</summary>
internal static class JavaValues
{
    public static object?[] ToNative(object?[] args)
    {
        var native = new object?[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            native[i] = args[i] switch
            {
                null => null,
                JavaObject handle => handle.Target,
                string or bool or int or long or float or double or JavaProxy or JavaInstance or JavaArray => args[i],
                _ => throw new ArgumentException($"A {args[i]!.GetType().Name} cannot be passed to Java.", nameof(args)),
            };
        }

        return native;
    }

    /// <summary>Whether a member declared with <paramref name="declared"/> matches what the caller asks for.</summary>
    public static bool Fits(Type declared, Type asked) =>
        JavaSignature.Of(declared) == JavaSignature.Of(asked);

    public static T ToManaged<T>(object? value)
    {
        if (value is JavaInstance instance && typeof(T) == typeof(JavaObject))
        {
            return (T)(object)new JavaObject(instance);
        }

        if (value is null)
        {
            return default!;
        }

        return value is T typed
            ? typed
            : throw new JavaException("java.lang.ClassCastException", $"{value.GetType().Name} cannot be cast to {typeof(T).Name}");
    }

    /// <summary>Runs platform code: a failure that is not already a Java error reaches the caller as a java.lang.RuntimeException.</summary>
    public static T Run<T>(Func<T> body)
    {
        try
        {
            return body();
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
