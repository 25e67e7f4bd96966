using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Tests.Ui.Windows;

/// <summary>
/// A headless engine over a fresh data folder and the shipped content, with one canvas carrying the real windows manager, its scaler util and back key
/// listener, over the test windows' settings. The window log starts empty.
/// </summary>
internal sealed class WindowsScene : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly HeadlessGame _game;

    public WindowsScene(bool tablet = false, int width = 750, int height = 1334, UiSceneSettingsBase? settings = null)
    {
        // The shipped content, so text finds the game's fonts.
        _game = new HeadlessGame(width, height);
        ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
        Application.logReceived += OnLog;
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster),
            typeof(WindowsManager), typeof(CanvasScalerUtil), typeof(DefaultBackButtonListener));
        Manager = root.Get<WindowsManager>()!;
        Scaler = root.Get<CanvasScaler>()!;
        Localization = new FakeLocalization();
        Manager.Initialize(new List<UiSceneSettingsBase> { settings ?? TestTemplates.Settings() }, new FixedDevice(tablet), Localization);
        Manager.OpenWindow += c => WindowLog.Write($"opened {c.ScreenId}");
        Manager.WindowClosed += c => WindowLog.Write($"closed {c.ScreenId}");
        Step();
        WindowLog.Lines.Clear();
    }

    public Engine Engine => _game.Engine;

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    public WindowsManager Manager { get; }

    public CanvasScaler Scaler { get; }

    public FakeLocalization Localization { get; }

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Runs frames of a sixtieth of a second until the seconds have passed.</summary>
    public void Run(float seconds) => Engine.Run(seconds);

    public void Step(float seconds = 1f / 60f) => Engine.Step(seconds);

    /// <summary>Lets every running animation end.</summary>
    public void Settle() => Run(1f);

    public void PressEscape()
    {
        Backend.QueueInput(s => s.SetKey(KeyCode.Escape, true));
        Step();
        Backend.QueueInput(s => s.SetKey(KeyCode.Escape, false));
        Step();
    }

    public void Resize(int width, int height)
    {
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        Step();
    }

    public void Dispose()
    {
        Application.logReceived -= OnLog;
        WindowLog.Lines.Clear();
        _game.Dispose();
    }

    private void OnLog(string message, string stack, LogType type)
    {
        if (type is LogType.Error or LogType.Exception)
        {
            _errors.Add(message);
        }
    }
}
