using Hostbridge;
using Hostbridge.Rendering;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Levels;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Utils;

namespace Quillmarsh.Tests.Ui;

/// <summary>
/// A headless engine with one canvas on the 1080 × 1920 reference, on a phone or a tablet of the given
/// screen size; the UI kit's elements are built under <see cref="Root"/>.
/// </summary>
internal sealed class KitScene : IDisposable
{
    private readonly LevelTestEngine _scope = new();

    public KitScene(bool tablet = false, int width = 1080, int height = 1920)
    {
        // Texts are measured with the shipped fonts and drawn with the shipped sprites.
        foreach (var folder in new[] { "Fonts", "Sprites" })
        {
            Directory.CreateSymbolicLink(Path.Combine(_scope.ContentDirectory, folder), Path.Combine(AppContext.BaseDirectory, "content", folder));
        }

        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster));
        root.Get<CanvasScaler>()!.referenceResolution = new Vector2(1080f, 1920f);
        Root = (RectTransform)root.transform;
        Canvas.ForceUpdateCanvases();
    }

    public Engine Engine => _scope.Engine;

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    public RectTransform Root { get; }

    public T Build<T>(ViewTemplate template)
        where T : Component
    {
        var component = EngineObject.Instantiate<T>(template, Root);
        Step(0f);
        return component;
    }

    public void Step(float seconds = 1f / 60f) => Engine.Step(seconds);

    /// <summary>Runs frames of a sixtieth of a second until the seconds have passed.</summary>
    public void Run(float seconds) => Engine.Run(seconds);

    public void Dispose() => _scope.Dispose();
}
