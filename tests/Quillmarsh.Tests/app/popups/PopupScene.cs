/*
 * Sets up a 1080 by 1920 windows scene with the shell's popup templates and the desktop plugins,
 * and opens a base window for the popups to lie over. Tests open popups through Manager, advance
 * time with Run or Step and press with Click. Dispose must run, as the time scale outlives the
 * scene.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;

namespace Quillmarsh.Tests.App.Popups;

/// <summary>
/// The real windows manager over a white window whose left half is black, with the shell's popups; the
/// clock is stepped by hand, and the game's time scale is 0 (a paused game) unless told.
/// </summary>
internal sealed class PopupScene : IDisposable
{
    private readonly WindowsScene _scene;
    private readonly DesktopPluginHost _plugins;

    public PopupScene(float timeScale = 0f)
    {
        var windows = new DevicePrefabs
        {
            Windows = [TestTemplates.View<ViewA>(Color.white, setup: HalfBlack), .. ShellPopupTemplates.Windows()],
            ViewControllers = [.. ShellPopupTemplates.ViewControllers()],
        };
        _scene = new WindowsScene(width: 1080, height: 1920, settings: new UiSceneSettings(windows, windows));
        _plugins = DesktopPlugins.Register(MessageDelivery.Immediate);
        Manager.Open<AWindow>();
        _scene.Settle();
        // Set last, so the base window settles before the game is paused.
        Time.timeScale = timeScale;
    }

    public WindowsManager Manager => _scene.Manager;

    public HeadlessBackend Backend => _scene.Backend;

    public void Run(float seconds) => _scene.Run(seconds);

    public void Step() => _scene.Step();

    /// <summary>
    /// Press and release go into separate frames, so a click takes two steps of the clock. The
    /// centre's world position serves directly as the pointer position, which needs a canvas whose
    /// world units are screen pixels.
    /// </summary>
    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        Backend.QueueInput(s =>
        {
            s.SetPointer(new Vector2(centre.x, centre.y));
            s.SetButton(0, true);
        });
        Step();
        Backend.QueueInput(s => s.SetButton(0, false));
        Step();
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        _plugins.Dispose();
        _scene.Dispose();
    }

    private static void HalfBlack(ViewA view)
    {
        var half = TalvUI.Wrappers.KitTemplates.Node("Black", view.transform, typeof(Image));
        // Anchors from 0 to 0.5 with no extra size cover exactly the left half.
        half.anchorMin = Vector2.zero;
        half.anchorMax = new Vector2(0.5f, 1f);
        half.sizeDelta = Vector2.zero;
        half.Get<Image>()!.color = Color.black;
    }
}
