using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh.Platform;

/// <summary>
/// Puts the desktop plugins, and the core status-bar utility, into the current engine's Java bridge;
/// call it after the engine is made, before the first scene, and dispose the host with the engine.
/// </summary>
public static class DesktopPlugins
{
    /// <summary>How long the split-test and configuration services take to answer on the plugin thread, as on a device.</summary>
    public static readonly TimeSpan ServiceAnswerDelay = TimeSpan.FromMilliseconds(300);

    /// <param name="delivery">The thread the plugins' answers come on.</param>
    /// <param name="serviceAnswerDelay">How long the split-test and configuration services wait before answering;
    /// <see cref="ServiceAnswerDelay"/> when not given.</param>
    public static DesktopPluginHost Register(MessageDelivery delivery = MessageDelivery.PluginThread, TimeSpan? serviceAnswerDelay = null)
    {
        var host = new DesktopPluginHost(JavaRegistry.Current, DataPaths.Persistent, DataPaths.Content, Application.version)
        {
            Delivery = delivery,
        };
        host.SetDelay("TlABTestUpdated", serviceAnswerDelay ?? ServiceAnswerDelay);
        host.SetDelay("TlConfigReceived", serviceAnswerDelay ?? ServiceAnswerDelay);
        CoreHostbridgeUtils.Register(JavaRegistry.Current);
        CrashTestClasses.Register(JavaRegistry.Current);
        ServicePluginClasses.Register(host);
        CrashReportClasses.Register(host, JavaRegistry.Current);
        FeaturePluginClasses.Register(host);
        PlayGamesFolderClient.Register(JavaRegistry.Current, PlayGamesFolderClient.DefaultCloudFolder(DataPaths.Persistent));

        // Scene objects are made in a frame, once the first scene is there.
        Engine.Current?.Post(() => DesktopLifecycle.Attach(host));
        return host;
    }
}
