using Hostbridge;

namespace Quillmarsh.Platform;

/// <summary>Gives an engine the desktop's local notifications; call it once the engine is made, before the game starts.</summary>
public static class DesktopNotifications
{
    /// <param name="tappedId">The notification whose tap opened the game, from the command line.</param>
    public static DesktopNotificationCenter Install(Engine engine, int? tappedId = null, TimeProvider? clock = null, Action<NotificationRequest>? show = null)
    {
        var center = new DesktopNotificationCenter(DataPaths.Persistent, tappedId, clock, show);
        HostServices.For(engine).Notifications = center;
        engine.Post(() =>
        {
            var holder = new SceneObject(nameof(DesktopNotificationTicker));
            EngineObject.KeepAcrossScenes(holder);
            holder.Add<DesktopNotificationTicker>().Center = center;
        });
        return center;
    }
}
