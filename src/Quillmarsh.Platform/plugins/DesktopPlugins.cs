using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>
/// Puts the desktop plugins, and the core status-bar utility, into the current engine's Java bridge;
/// call it after the engine is made, before the first scene, and dispose the host with the engine.
/// </summary>
public static class DesktopPlugins
{
    public static DesktopPluginHost Register(MessageDelivery delivery = MessageDelivery.PluginThread)
    {
        var host = new DesktopPluginHost(JavaRegistry.Current, DataPaths.Persistent, Application.version)
        {
            Delivery = delivery,
        };
        CoreHostbridgeUtils.Register(JavaRegistry.Current);
        CrashTestClasses.Register(JavaRegistry.Current);
        ServicePluginClasses.Register(host);
        FeaturePluginClasses.Register(host);
        return host;
    }
}
