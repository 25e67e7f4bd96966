namespace Hostbridge.Java;

/// <summary>
/// A handle to a Java class found by its package path, for its static methods and fields. Making one
/// for a class that is not registered raises java.lang.ClassNotFoundException, as on a device.
/// </summary>
public sealed class JavaClass : JavaObject
{
    public JavaClass(string className) : base(JavaRegistry.Current.Find(className))
    {
    }
}
