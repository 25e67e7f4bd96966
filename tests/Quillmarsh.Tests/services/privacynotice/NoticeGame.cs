using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.PrivacyNotification;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Services.PrivacyNotice;

/// <summary>
/// The game with the notice's host window open and the consent stand-in asking for a notice; pointer input in
/// screen points, the clock stepped by hand.
/// </summary>
public sealed class NoticeGame : IDisposable
{
    public const float Frame = ScreenGame.Frame;

    private readonly ScreenGame _game;

    /// <param name="tablet">The device class as "--device" fixes it for a run; otherwise it follows the screen.</param>
    public NoticeGame(int askFor, string? language = null, int width = 1080, int height = 1920, bool? tablet = null)
    {
        Action? prepare = tablet is { } fixedClass ? () => Talvonar.Utils.ScreenUtils.DeviceTypeDetector = new Quillmarsh.Tests.Ui.Windows.FixedDevice(fixedClass) : null;
        _game = new ScreenGame(language, null, prepare, () => GameCanvas.Create(new SceneObject("SceneContext", typeof(NoticeHostSceneContext)).Get<NoticeHostSceneContext>()!),
            width: width, height: height, plugins: p => p.PrivacyNeedToShow = askFor);
        SceneLoader.LoadScene(_game.ExtraScene);
        Run(0.2f);
        Host = (NoticeHostWindow)Windows.GetTop()!;
    }

    public IWindowsManager Windows => _game.Windows;

    public NoticeHostWindow Host { get; }

    public PrivacyNotificationManager Manager => ProjectServices.Require<PrivacyNotificationManager>();

    public DesktopPluginHost Plugins => _game.Plugins;

    public int Closed { get; private set; }

    public PrivacyNotificationToastContent? Toast => Host.Content!.GetInChildren<PrivacyNotificationToastContent>(true);

    public TlPrivacyState Show() => Manager.TryToShowPrivacyNotification(Windows, Host.Content!, () => Closed++);

    /// <summary>How many times each privacy report reached the consent plugin, in the plugin's method names.</summary>
    public int Reports(string method) => Plugins.Calls.Count(c => c.Method == method);

    public HeadlessBackend Backend => _game.Backend;

    public void Run(float seconds) => _game.Run(seconds);

    public void Step(float seconds) => _game.Engine.Step(seconds);

    public void Click(Component target) => _game.Click(target);

    public void PressEscape() => _game.PressEscape();

    public void Key(KeyCode key)
    {
        _game.Backend.QueueInput(s => s.SetKey(key, true));
        _game.Engine.Step(Frame);
        _game.Backend.QueueInput(s => s.SetKey(key, false));
        _game.Engine.Step(Frame);
    }

    /// <summary>Taps the first character of the description that is (or is not) inside the link.</summary>
    public void TapDescription(bool onLink)
    {
        GlyphmeshText description = Toast!._description!;
        description.ForceMeshUpdate();
        GlyphmeshTextInfo info = description.textInfo;
        int character = Enumerable.Range(0, info.characterCount)
            .First(i => info.characterInfo[i].isVisible && (info.characterInfo[i].linkIndex >= 0) == onLink);
        GlyphmeshCharacterInfo glyph = info.characterInfo[character];
        Vector3 world = description.rectTransform.TransformPoint((glyph.bottomLeft + glyph.topRight) / 2f);
        Pointer(new Vector2(world.x, world.y), true);
        Pointer(new Vector2(world.x, world.y), false);
    }

    /// <summary>Drags from the toast's centre by the given screen offset over a few frames.</summary>
    public void Drag(Vector2 by)
    {
        var rect = (RectTransform)Toast!._rectTransformContent!;
        Vector3 centre = rect.TransformPoint(rect.rect.center);
        var start = new Vector2(centre.x, centre.y);
        Pointer(start, true);
        for (int i = 1; i <= 5; i++)
        {
            Pointer(start + (by * (i / 5f)), true);
        }

        Pointer(start + by, false);
    }

    public void Dispose() => _game.Dispose();

    private void Pointer(Vector2 point, bool held)
    {
        _game.Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        _game.Engine.Step(Frame);
    }
}
