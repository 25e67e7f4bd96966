using Hostbridge.Rendering;
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

/// <summary>
/// A headless engine with one overlay canvas whose scaler maps the 375 × 667
/// reference onto a 750 × 1334 screen, so one canvas unit is two screen pixels.
/// </summary>
public sealed class UiScene : IDisposable
{
    private readonly TestEngine _engine = new();

    public UiScene(int width = 750, int height = 1334)
    {
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster));
        Canvas = root.Get<Canvas>()!;
        Scaler = root.Get<CanvasScaler>()!;
        Scaler.referenceResolution = new Vector2(375f, 667f);
        Root = (RectTransform)root.transform;
        Canvas.ForceUpdateCanvases();
    }

    public Engine Engine => _engine.Engine;

    /// <summary>Errors and exceptions logged so far.</summary>
    public IEnumerable<string> Errors => _engine.Errors;

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public RectTransform Root { get; }

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    public DrawList Frame => Backend.LastFrame;

    /// <summary>A node with a rect transform under the parent (the canvas when none is given).</summary>
    public RectTransform Node(string name, RectTransform? parent = null, params Type[] components)
    {
        var go = new SceneObject(name, components.Prepend(typeof(RectTransform)).ToArray());
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent ?? Root, false);
        return rt;
    }

    public T Add<T>(string name, RectTransform? parent = null)
        where T : Component => Node(name, parent, typeof(T)).sceneObject.Get<T>()!;

    public void Step(int frames = 1) => _engine.Step(frames);

    /// <summary>Moves the mouse to a screen point with the left button held or not, as one frame.</summary>
    public void Pointer(Vector2 screen, bool held)
    {
        Backend.QueueInput(s =>
        {
            s.SetPointer(screen);
            s.SetButton(0, held);
        });
        Step();
    }

    public void Click(Vector2 screen)
    {
        Pointer(screen, true);
        Pointer(screen, false);
    }

    public void Dispose() => _engine.Dispose();
}
