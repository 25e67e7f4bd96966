using Hostbridge;
using Hostbridge.Java;
using Talvonar.Core;
using Talvonar.Log;

namespace Talvonar.Wrappers;

/// <summary>
/// The dispatcher over the plugin classes: the version comes from the modules plugin, and one message
/// handler proxy is registered with the wrapper plugin, once per run.
/// </summary>
internal sealed class DispatcherAndroid : IDispatcher
{
    private const string RegisterMethod = "SetHostbridgeMessageHandler";

    private TalvNativeMessageDelegate? _callback;

    private DispatcherAndroid()
    {
    }

    /// <summary>The dispatcher of the current engine run, whose platform holds the plugin classes.</summary>
    public static DispatcherAndroid Create() => EngineLocal<DispatcherAndroid>.OfCurrent(static () => new DispatcherAndroid());

    public static void OnMessage(string message, string data) => Create()._callback?.Invoke(message, data);

    public string GetModuleVersion() => AndroidInvoker.GetModuleVersion(AndroidModule.HostbridgePlugin);

    public void Initialize(TalvNativeMessageDelegate callback)
    {
        if (_callback is not null)
        {
            return;
        }

        string options = PluginData.OptionsJson(TlLog.IsLog("[tlapp]"));
        _callback = callback;
        try
        {
            AndroidInvoker.CallStatic(AndroidModule.WrapperAndroid, RegisterMethod, "[tlapp]", options, new JavaMessageHandler());
        }
        catch
        {
            // Nothing was registered, so a later start tries again.
            _callback = null;
            throw;
        }
    }

    /// <summary>
    /// The proxy the plugin side calls, on any thread, with each message. It serves the engine run that
    /// made it; a message from a plugin of an earlier run is dropped.
    /// </summary>
    public sealed class JavaMessageHandler : JavaProxy
    {
        public const string InterfaceName = "com.talvonar.hostbridge.JavaMessageHandler";

        private readonly Engine? _owner = Engine.Current;

        public JavaMessageHandler() : base(InterfaceName)
        {
        }

        public void onMessage(string message, string data)
        {
            if (ReferenceEquals(Engine.Current, _owner))
            {
                OnMessage(message, data);
            }
        }
    }
}
