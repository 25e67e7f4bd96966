using Hostbridge;

namespace Quillmarsh.Platform;

/// <summary>
/// Tells the life-cycle plugin when the window is minimised and restored: on a device, going to the
/// background means the app stopped being seen, which on a desktop is minimising, not losing focus.
/// </summary>
internal sealed class DesktopLifecycle : SceneBehaviour
{
    public DesktopPluginHost? Host { get; set; }

    public static void Attach(DesktopPluginHost host)
    {
        var holder = new SceneObject(nameof(DesktopLifecycle));
        KeepAcrossScenes(holder);
        holder.Add<DesktopLifecycle>().Host = host;
    }

    protected override void OnPauseChanged(bool pauseStatus) =>
        Host?.Send("TlLApplicationStateChanged", DesktopPluginHost.State(pauseStatus ? "background" : "foreground"));
}
