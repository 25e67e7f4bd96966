namespace Talvonar.Wrappers;

/// <summary>Static calls on one plugin class by method name.</summary>
internal interface IAndroidNativeInvoker
{
    void CallStatic(string method, params object?[] args);

    /// <summary>A call whose result is a bool, an int, a long or a string.</summary>
    T CallStatic<T>(string method, params object?[] args);
}
