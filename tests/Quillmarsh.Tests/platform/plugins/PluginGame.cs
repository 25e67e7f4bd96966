using Quillmarsh.Platform;

namespace Quillmarsh.Tests;

/// <summary>A headless engine on a fresh data folder with the desktop plugins in its Java bridge.</summary>
public sealed class PluginGame : IDisposable
{
    /// <param name="storedSettings">The stored settings file a previous run left, read as the engine starts.</param>
    public PluginGame(MessageDelivery delivery = MessageDelivery.Immediate, string? storedSettings = null)
    {
        Game = new HeadlessGame(storedSettings: storedSettings);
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
