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

    /// <summary>
    /// The parameter and result descriptors of a method descriptor such as "(Ljava/lang/String;I)V";
    /// null when the text is not one.
    /// </summary>
    public static (string[] Parameters, string Result)? Parse(string signature)
    {
        if (string.IsNullOrEmpty(signature) || signature[0] != '(')
        {
            return null;
        }

        var parameters = new List<string>();
        int at = 1;
        while (at < signature.Length && signature[at] != ')')
        {
            string? type = Next(signature, ref at);
            if (type is null or "V")
            {
                return null;
            }

            parameters.Add(type);
        }

        if (at >= signature.Length)
        {
            return null;
        }

        at++;
        string? result = Next(signature, ref at);
        return result is null || at != signature.Length ? null : (parameters.ToArray(), result);
    }

    /// <summary>Whether the values, as they reach the Java side, fit a method descriptor's parameters.</summary>
    public static bool Fits(string signature, object?[] native)
    {
        if (Parse(signature) is not { } parsed || parsed.Parameters.Length != native.Length)
        {
            return false;
        }

        for (int i = 0; i < native.Length; i++)
        {
            if (!Accepts(parsed.Parameters[i], native[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a value as it reaches the Java side can be passed where the descriptor is declared.</summary>
    public static bool Accepts(string descriptor, object? value) => descriptor switch
    {
        "Z" => value is bool,
        "I" => value is int,
        "J" => value is long,
        "F" => value is float,
        "D" => value is double,
        "Ljava/lang/String;" => value is null or string,
        "Ljava/lang/Object;" or "Ljava/lang/CharSequence;" => value is null or string or JavaInstance or JavaProxy or JavaArray,
        ['[', 'L', .. var element] => value is null || (value is JavaArray array && ClassDescriptor(array.ElementClassName) == "L" + element),
        ['L', ..] => value is null or JavaInstance or JavaProxy,
        _ => false,
    };

    private static string? Next(string signature, ref int at)
    {
        int start = at;
        while (at < signature.Length && signature[at] == '[')
        {
            at++;
        }

        if (at >= signature.Length)
        {
            return null;
        }

        if (signature[at] == 'L')
        {
            int end = signature.IndexOf(';', at);
            if (end < 0)
            {
                return null;
            }

            at = end + 1;
        }
        else if ("ZBCSIJFDV".Contains(signature[at]))
        {
            at++;
        }
        else
        {
            return null;
        }

        return signature[start..at];
    }
}
