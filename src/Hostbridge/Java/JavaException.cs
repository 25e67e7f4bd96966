namespace Hostbridge.Java;

/// <summary>A failure on the Java side, as a device raises it: the Java class of the error leads its message.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClassName, string detail, Exception? inner = null)
        : base($"{javaClassName}: {detail}", inner)
    {
        JavaClassName = javaClassName;
        Detail = detail;
    }

    /// <summary>The Java class of the error, such as "java.lang.ClassNotFoundException".</summary>
    public string JavaClassName { get; }

    public string Detail { get; }

    internal static JavaException ClassNotFound(string className) =>
        new("java.lang.ClassNotFoundException", className);

    internal static JavaException NoSuchMethod(bool isStatic, string name, string signature, string className) =>
        new("java.lang.NoSuchMethodError", $"no {(isStatic ? "static " : "")}method with name='{name}' signature='{signature}' in class {JavaSignature.ClassDescriptor(className)}");

    internal static JavaException NoSuchField(bool isStatic, string name, string signature, string className) =>
        new("java.lang.NoSuchFieldError", $"no {(isStatic ? "static " : "")}field with name='{name}' signature='{signature}' in class {JavaSignature.ClassDescriptor(className)}");
}
