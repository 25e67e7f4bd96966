using Quillmarsh.Platform;

namespace Quillmarsh.Tests;

/// <summary>A headless engine on a fresh data folder with the desktop plugins in its Java bridge.</summary>
public sealed class PluginGame : IDisposable
{
    public PluginGame(MessageDelivery delivery = MessageDelivery.Immediate)
    {
        Game = new HeadlessGame();
        Host = DesktopPlugins.Register(delivery);
    }

    public HeadlessGame Game { get; }

    public DesktopPluginHost Host { get; }

    /// <summary>The calls made on one method, oldest first.</summary>
    public PluginCall[] CallsOf(string method) => Host.Calls.Where(c => c.Method == method).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        Game.Dispose();
    }
}
