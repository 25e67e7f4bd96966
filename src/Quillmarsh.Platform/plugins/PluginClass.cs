using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>Adds static methods to one desktop plugin class; every call is put in the host's call log first.</summary>
internal readonly struct PluginClass(DesktopPluginHost host, JavaClassDefinition definition)
{
    public PluginClass Void(string method, int arity, Action<object?[]>? body = null)
    {
        DesktopPluginHost owner = host;
        string className = definition.ClassName;
        definition.VoidMethod(method, arity, args =>
        {
            owner.Record(className, method, args);
            body?.Invoke(args);
        });
        return this;
    }

    /// <summary>A method without result that takes exactly the parameters of a descriptor, as the native interface calls it.</summary>
    public PluginClass Void(string method, string signature, Action<object?[]> body)
    {
        DesktopPluginHost owner = host;
        string className = definition.ClassName;
        definition.VoidMethod(method, signature, args =>
        {
            owner.Record(className, method, args);
            body(args);
        });
        return this;
    }

    public PluginClass Answer<T>(string method, int arity, Func<object?[], T> answer)
    {
        DesktopPluginHost owner = host;
        string className = definition.ClassName;
        definition.Method(method, arity, args =>
        {
            owner.Record(className, method, args);
            return answer(args);
        });
        return this;
    }
}
