using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>Puts the desktop plugins into the current engine's Java bridge; call it after the engine is made, before the first scene.</summary>
public static class DesktopPlugins
{
    public static DesktopPluginHost Register(MessageDelivery delivery = MessageDelivery.PluginThread)
    {
        var host = new DesktopPluginHost(JavaRegistry.Current, Application.persistentDataPath, Application.version)
        {
            Delivery = delivery,
        };
        ServicePluginClasses.Register(host);
        FeaturePluginClasses.Register(host);
        return host;
    }
}
