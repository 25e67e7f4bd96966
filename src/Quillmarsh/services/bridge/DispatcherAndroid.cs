using Hostbridge;
using Hostbridge.Java;
using Talvonar.Core;
using Talvonar.Log;

namespace Talvonar.Wrappers;

/// <summary>
/// The dispatcher over the plugin classes: the version comes from the modules plugin, and one message
/// handler proxy is registered with the wrapper plugin, once per run.
/// </summary>
public sealed class DispatcherAndroid : IDispatcher
{
    private const string RegisterMethod = "SetHostbridgeMessageHandler";

    private static DispatcherAndroid? _instance;
    private static TalvNativeMessageDelegate? _callback;
    private static Engine? _run;

    private DispatcherAndroid()
    {
    }

    public static DispatcherAndroid Create()
    {
        StartRun();
        return _instance ??= new DispatcherAndroid();
    }

    public static void OnMessage(string message, string data) => _callback?.Invoke(message, data);

    public string GetModuleVersion() => AndroidInvoker.GetModuleVersion(AndroidModule.HostbridgePlugin);

    public void Initialize(TalvNativeMessageDelegate callback)
    {
        StartRun();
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

    private static void StartRun()
    {
        if (EngineScope.IsNewRun(ref _run))
        {
            _instance = null;
            _callback = null;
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
