/*
 * Checks in a real window that a click is delivered at the pointer's new place when the jump and
 * the click fall between two polls. Two buttons split the canvas into halves and log their names,
 * while FakePointer sends the input through the X server.
 */
using Hostbridge.Raylib;
using Hostbridge.UI;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Tests;

[Collection(WindowCollection.Name)]
public sealed class QuickClickWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void A_click_right_after_the_pointer_jumped_lands_where_the_pointer_went()
    {
        using var backend = new RaylibBackend("quick click");
        using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster));
        var clicks = new List<string>();
        AddHalf(canvas, "left", 0f, clicks);
        AddHalf(canvas, "right", 0.5f, clicks);
        using var pointer = FakePointer.Open();
        // The fake pointer takes screen coordinates, so the window's own position is added to each
        // target.
        System.Numerics.Vector2 window = Rl.GetWindowPosition();
        int y = (int)window.Y + backend.ScreenHeight / 2;

        // Rests over the right half first, so a click handled at the old position would log
        // "right".
        pointer.MoveTo((int)window.X + backend.ScreenWidth * 3 / 4, y);
        backend.Run(engine, 10);
        // The jump and the click both come between two polls of a window at rest.
        pointer.MoveAndClick((int)window.X + backend.ScreenWidth / 4, y);
        // Gives the events time to reach the window before it polls again.
        Thread.Sleep(100);
        backend.Run(engine, 20);

        Assert.Equal(["left"], clicks);
    }

    private static void AddHalf(SceneObject canvas, string name, float left, List<string> clicks)
    {
        var half = new SceneObject(name, typeof(RectTransform), typeof(Image));
        half.transform.SetParent(canvas.transform, false);
        var rect = (RectTransform)half.transform;
        // The anchors span half the width and the full height; zero offsets make the button fill
        // exactly that area.
        rect.anchorMin = new Vector2(left, 0f);
        rect.anchorMax = new Vector2(left + 0.5f, 1f);
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        half.Add<Button>()!.onClick.AddListener(() => clicks.Add(name));
    }
}
