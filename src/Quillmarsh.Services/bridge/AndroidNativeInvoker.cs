using Hostbridge.Java;

namespace Talvonar.Wrappers;

/// <summary>
/// The engine's handle of one plugin class. Making it for a class the platform lacks raises the Java
/// class-not-found error, which reaches the caller unchanged.
/// </summary>
internal sealed class AndroidNativeInvoker : IAndroidNativeInvoker, IDisposable
{
    private readonly JavaClass _class;

    public AndroidNativeInvoker(string className) => _class = new JavaClass(className);

    public void CallStatic(string method, params object?[] args) => _class.CallStatic(method, args);

    public T CallStatic<T>(string method, params object?[] args) => _class.CallStatic<T>(method, args);

    public void Dispose() => _class.Dispose();
}
