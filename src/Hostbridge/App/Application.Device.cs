namespace Hostbridge;

public static partial class Application
{
    /// <summary>Sends the app to the background: the desktop minimises its window; headless, nothing happens.</summary>
    public static void MoveToBackground() => HostServices.For(E).Window?.Minimise();
}
