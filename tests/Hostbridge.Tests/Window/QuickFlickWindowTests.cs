using Hostbridge.EventSystems;
using Hostbridge.Raylib;
using Hostbridge.UI;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Tests;

[Collection(WindowCollection.Name)]
public sealed class QuickFlickWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A quick flick: the button goes down, the pointer moves on (and is let go, or not) before the window's next
    // poll. The drag must start where the button went down and reach where the pointer went.
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flick_between_two_polls_starts_where_the_button_went_down(bool letGo)
    {
        using var backend = new RaylibBackend("quick flick");
        using var engine = new Engine(backend, new EngineOptions { DataDirectory = _folder.Path, LogToFile = false });
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster));
        var board = new SceneObject("board", typeof(RectTransform), typeof(Image));
        board.transform.SetParent(canvas.transform, false);
        var rect = (RectTransform)board.transform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        var log = board.Add<DragLog>()!;
        using var pointer = FakePointer.Open();
        System.Numerics.Vector2 window = Rl.GetWindowPosition();
        int y = (int)window.Y + (backend.ScreenHeight / 2);
        int from = backend.ScreenWidth / 5, to = backend.ScreenWidth * 4 / 5;

        pointer.MoveTo((int)window.X + from, y);
        backend.Run(engine, 10);
        // The press, the moves and the release all come between two polls of a window at rest.
        pointer.Button(true);
        for (int step = 1; step <= 4; step++)
        {
            pointer.MoveTo((int)window.X + from + ((to - from) * step / 4), y);
        }

        if (letGo)
        {
            pointer.Button(false);
        }

        Thread.Sleep(100);
        backend.Run(engine, 20);

        Assert.Equal(from, log.Down!.Value.x, 1f);
        Assert.Equal(to, log.Last!.Value.x, 1f);
        Assert.Equal(letGo, log.Up);
    }

    private sealed class DragLog : SceneBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public Vector2? Down { get; private set; }

        public Vector2? Last { get; private set; }

        public bool Up { get; private set; }

        public void OnPointerDown(PointerEvent eventData) => Down ??= eventData.position;

        public void OnDrag(PointerEvent eventData) => Last = eventData.position;

        public void OnPointerUp(PointerEvent eventData) => Up = true;
    }
}
