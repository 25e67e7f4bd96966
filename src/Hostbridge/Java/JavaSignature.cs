namespace Hostbridge.Java;

/// <summary>Java type descriptors, written as the native interface writes them, for error messages and member matching.</summary>
internal static class JavaSignature
{
    public static string ClassDescriptor(string className) => $"L{className.Replace('.', '/')};";

    private static readonly Dictionary<Type, string> Primitives = new()
    {
        [typeof(void)] = "V",
        [typeof(JavaVoid)] = "V",
        [typeof(bool)] = "Z",
        [typeof(int)] = "I",
        [typeof(long)] = "J",
        [typeof(float)] = "F",
        [typeof(double)] = "D",
        [typeof(string)] = "Ljava/lang/String;",
    };

    /// <summary>The descriptor of a managed type crossing the bridge; null for a type that cannot cross it.</summary>
    public static string? Of(Type type)
    {
        if (Primitives.TryGetValue(type, out string? descriptor))
        {
            return descriptor;
        }

        return typeof(JavaObject).IsAssignableFrom(type) || typeof(JavaInstance).IsAssignableFrom(type) || typeof(JavaProxy).IsAssignableFrom(type)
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
