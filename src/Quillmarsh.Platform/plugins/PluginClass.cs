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
