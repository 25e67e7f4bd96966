namespace Hostbridge.Java;

/// <summary>Java type descriptors, written as the native interface writes them, for error messages and member matching.</summary>
internal static class JavaSignature
{
    public static string ClassDescriptor(string className) => $"L{className.Replace('.', '/')};";

    /// <summary>The descriptor of a managed type crossing the bridge; null for a type that cannot cross it.</summary>
    public static string? Of(Type type)
    {
        if (type == typeof(void) || type == typeof(JavaVoid))
        {
            return "V";
        }

        if (type == typeof(bool))
        {
            return "Z";
        }

        if (type == typeof(int))
        {
            return "I";
        }

        if (type == typeof(long))
        {
            return "J";
        }

        if (type == typeof(float))
        {
            return "F";
        }

        if (type == typeof(double))
        {
            return "D";
        }

        if (type == typeof(string))
        {
            return "Ljava/lang/String;";
        }

        return typeof(AndroidJavaObject).IsAssignableFrom(type) || typeof(JavaInstance).IsAssignableFrom(type) || typeof(AndroidJavaProxy).IsAssignableFrom(type)
            ? "Ljava/lang/Object;"
            : null;
    }

    public static string Method(object?[] args, Type result)
    {
        var text = new System.Text.StringBuilder("(");
        foreach (object? arg in args)
        {
            text.Append(arg is null ? "Ljava/lang/Object;" : Of(arg.GetType()) ?? "?");
        }

        return text.Append(')').Append(Of(result) ?? "?").ToString();
    }
}
