using System.Diagnostics;
using Hostbridge.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Raylib;

/// <summary>
/// The desktop window: a resizable portrait window sized to fit the monitor, input read into the engine
/// (origin at the bottom left), frames paced to the target frame rate, focus and minimising reported to
/// the engine as focus and pause, and closing the window quitting the engine. The window is shown only
/// once its surface has the fitted size, so the first frame fills all of it. Frames are paced by sleeping
/// (raylib's own wait spins through the end of every wait), and a still screen is not filled again until
/// the window may have lost its contents (resized, moved, restored, focused again). A still screen rests at a low
/// frame rate (<see cref="FramePacing"/>), and a small change while resting is drawn only where it is
/// (<see cref="KeptFrame"/>).
/// </summary>
public sealed class RaylibBackend : IHostBackend, IDisposable
{
    private const float PortraitAspect = 9f / 16f;
    private const float MonitorShare = 0.85f;

    // How long the window waits for the fitted size to reach its surface before it shows anyway.
    private const double ResizeWaitSeconds = 0.5;

    private readonly RaylibRenderer _renderer = new();
    private readonly ShownFrame _shown = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FramePacing _pacing = new();
    private readonly KeptFrame _kept = new();
    private readonly X11ButtonEdges? _buttonEdges;
    private readonly QuickPresses[] _quickPresses = [new(), new(), new()];
    private readonly List<ButtonEdge> _noEdges = new();
    private readonly HashSet<KeyboardKey> _pressedKeys = new();
    private double _nextFrameAt;
    private System.Numerics.Vector2 _lastMouse;
    private bool _contentsMayBeLost = true;
    private System.Numerics.Vector2 _place;
    private string? _screenshotPath;

    public RaylibBackend(string title)
    {
        RaylibLog.Install();
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Rl.InitWindow(360, 640, title);
        Rl.SetExitKey(KeyboardKey.Null);
        // The monitor is known only once the window exists; a hidden window takes the fitted size first.
        FitToMonitor();
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        _buttonEdges = X11ButtonEdges.TryOpen();
    }

    public int ScreenWidth => Rl.GetScreenWidth();

    public int ScreenHeight => Rl.GetScreenHeight();

    public float Dpi => 96f * Rl.GetWindowScaleDPI().X;

    /// <summary>Raised after each frame is on screen, with its number counted from 1.</summary>
    public event Action<int>? FramePresented;

    public int PresentedFrames { get; private set; }

    /// <summary>Fills every frame even when nothing changed; for measuring what a frame's fill costs.</summary>
    public bool RedrawStillFrames { get; set; }

    /// <summary>The presented frames that were filled again; a still screen's are not.</summary>
    public int DrawnFrames { get; private set; }

    /// <summary>The filled frames that were drawn only where they changed, onto a copy of the frame before.</summary>
    public int PartlyDrawnFrames { get; private set; }

    /// <summary>The outcome of the last screenshot: true when the PNG was written.</summary>
    public bool ScreenshotSaved { get; private set; }

    /// <summary>Saves the next presented frame to a PNG file.</summary>
    public void CaptureNextFrame(string path) => _screenshotPath = Path.GetFullPath(path);

    /// <summary>Runs the engine until the window closes or the engine quits, or for a number of frames.</summary>
    public void Run(Engine engine, int frameLimit = int.MaxValue)
    {
        // Nothing here allocates, so a run of a few frames (a screenshot, a measurement) adds no garbage either.
        long started = Stopwatch.GetTimestamp();
        double last = 0;
        bool focused = true;
        bool minimised = false;
        while (PresentedFrames < frameLimit)
        {
            if (Rl.WindowShouldClose())
            {
                engine.Quit();
                break;
            }

            bool wasFocused = focused, wasMinimised = minimised;
            focused = Rl.IsWindowFocused();
            minimised = Rl.IsWindowMinimized();
            if (focused != wasFocused)
            {
                engine.NotifyFocus(focused);
            }

            if (minimised != wasMinimised)
            {
                engine.NotifyPause(minimised);
            }

            // Without a compositor a moved window is painted again by its program, so a still frame is filled anew.
            System.Numerics.Vector2 wasPlace = _place;
            _place = Rl.GetWindowPosition();
            _contentsMayBeLost |= (focused && !wasFocused) || (wasMinimised && !minimised) || Rl.IsWindowResized() || _place != wasPlace;
            WaitForFrame(engine.TargetFrameRate);

            double now = Stopwatch.GetElapsedTime(started).TotalSeconds;
            engine.Step((float)(now - last));
            last = now;
            if (engine.QuitRequested)
            {
                break;
            }
        }
    }

    // Sleeps until the frame is due; a late frame starts the count again rather than rushing to catch up.
    private void WaitForFrame(int frameRate)
    {
        double now = _clock.Elapsed.TotalSeconds;
        double period = _pacing.Period(now, frameRate);
        if (now < _nextFrameAt)
        {
            Thread.Sleep(TimeSpan.FromSeconds(_nextFrameAt - now));
            _nextFrameAt += period;
        }
        else
        {
            _nextFrameAt = now + period;
        }
    }

    private void FitToMonitor()
    {
        int monitor = Rl.GetCurrentMonitor();
        int monitorWidth = Rl.GetMonitorWidth(monitor);
        int monitorHeight = Rl.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return;
        }

        int height = (int)(monitorHeight * MonitorShare);
        int width = (int)(height * PortraitAspect);
        if (width > monitorWidth * MonitorShare)
        {
            width = (int)(monitorWidth * MonitorShare);
            height = (int)(width / PortraitAspect);
        }

        bool resized = width != Rl.GetScreenWidth() || height != Rl.GetScreenHeight();
        Rl.SetWindowSize(width, height);
        Rl.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
        // The drawing area follows once the window system has answered the resize.
        var waited = Stopwatch.StartNew();
        while (resized && !Rl.IsWindowResized() && waited.Elapsed.TotalSeconds < ResizeWaitSeconds)
        {
            Thread.Sleep(1);
            PollWindowEvents();
        }

        // Some GL drivers take the surface's new size at the next buffer swap: one unseen swap while hidden.
        if (resized)
        {
            Rl.BeginDrawing();
            Rl.EndDrawing();
        }
    }

    public void PollInput(InputState input)
    {
        input.BeginFrame();
        int height = Rl.GetScreenHeight();
        System.Numerics.Vector2 mouse = Rl.GetMousePosition();
        bool inside = Rl.IsCursorOnScreen();
        // The left button's frame may show the pointer where a press or release happened rather than where it is now.
        var pointer = new Vector2(mouse.X, mouse.Y);
        Vector2 shown = Button(input, 0, MouseButton.Left, inside, pointer);
        Button(input, 1, MouseButton.Right, inside, pointer);
        Button(input, 2, MouseButton.Middle, inside, pointer);
        input.SetPointer(new Vector2(shown.x, height - shown.y));
        _buttonEdges?.Rest(pointer);
        System.Numerics.Vector2 wheel = Rl.GetMouseWheelMoveV();
        input.ScrollDelta = new Vector2(wheel.X, wheel.Y);
        bool touched = mouse != _lastMouse || wheel != System.Numerics.Vector2.Zero || input.Button(0) || input.ButtonDown(0) || input.Button(1) || input.Button(2);
        _lastMouse = mouse;

        // The key state alone misses a key pressed and let go between two polls; raylib queues every press.
        _pressedKeys.Clear();
        for (KeyboardKey pressed = (KeyboardKey)Rl.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Rl.GetKeyPressed())
        {
            _pressedKeys.Add(pressed);
        }

        touched |= _pressedKeys.Count > 0;
        foreach ((KeyCode code, KeyboardKey key) in RaylibKeys.Map)
        {
            bool down = Rl.IsKeyDown(key);
            input.SetKey(code, down, _pressedKeys.Contains(key));
            touched |= down;
        }

        // Raylib queues the frame's typed characters; draining it here keeps none for a later frame.
        for (int typed = Rl.GetCharPressed(); typed != 0; typed = Rl.GetCharPressed())
        {
            input.AddTypedCharacter(typed);
            touched = true;
        }

        if (touched)
        {
            _pacing.Touched(_clock.Elapsed.TotalSeconds);
        }
    }

    // The server reports presses anywhere on the screen; only those over the window count.
    private Vector2 Button(InputState input, int button, MouseButton raylibButton, bool inside, Vector2 mouse)
    {
        List<ButtonEdge> edges = _buttonEdges?[button] ?? _noEdges;
        if (!inside)
        {
            edges.Clear();
        }

        return _quickPresses[button].Apply(input, button, mouse, Rl.IsMouseButtonDown(raylibButton), edges);
    }

    public void Present(DrawList drawList)
    {
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        Rect changed = default;
        bool comparable = !RedrawStillFrames && !_contentsMayBeLost && _shown.TryFindChange(drawList, out changed);
        changed = changed.Intersect(new Rect(0f, 0f, width, height));
        // A still screen is not filled again: the window keeps showing the frame and input is still read.
        if (comparable && _screenshotPath is null && (changed.width <= 0f || changed.height <= 0f))
        {
            PollWindowEvents();
            _pacing.Still();
            PresentedFrames++;
            FramePresented?.Invoke(PresentedFrames);
            return;
        }

        _shown.Keep(drawList);
        _contentsMayBeLost = false;
        _pacing.Changed(_clock.Elapsed.TotalSeconds);
        DrawnFrames++;
        Rl.BeginDrawing();
        if (comparable && _kept.TakesPart(changed, width, height))
        {
            // Filtering and antialiased edges reach a pixel past a quad's bounds.
            Rect part = Rect.MinMaxRect(MathF.Floor(changed.xMin) - 2f, MathF.Floor(changed.yMin) - 2f, MathF.Ceiling(changed.xMax) + 2f, MathF.Ceiling(changed.yMax) + 2f);
            _kept.DrawPart(_renderer, drawList, part.Intersect(new Rect(0f, 0f, width, height)), width, height);
            PartlyDrawnFrames++;
        }
        else
        {
            // A change while resting is most likely a lone one again the next time (a clock's second): with this
            // frame in the copy, that one is then drawn as a part, not the whole screen.
            if (_pacing.Resting)
            {
                _kept.DrawWhole(_renderer, drawList, width, height);
            }
            else
            {
                _renderer.Draw(drawList, width, height);
                _kept.Forget();
            }
        }

        if (_screenshotPath is not null)
        {
            // Read back before the buffers swap (afterwards the back buffer holds nothing certain),
            // once the batched shapes have reached it.
            Rlgl.DrawRenderBatchActive();
            Image shot = Rl.LoadImageFromScreen();
            ScreenshotSaved = Rl.ExportImage(shot, _screenshotPath);
            Rl.UnloadImage(shot);
            _screenshotPath = null;
        }

        Rl.EndDrawing();
        _buttonEdges?.Collect();
        PresentedFrames++;
        FramePresented?.Invoke(PresentedFrames);
    }

    // The server's button edges are taken right after the window's own events, so a press belongs to the poll
    // that also saw the pointer move to it; edges that come later wait for the next poll.
    private void PollWindowEvents()
    {
        Rl.PollInputEvents();
        _buttonEdges?.Collect();
    }

    public void Dispose()
    {
        _kept.Dispose();
        _renderer.Dispose();
        _buttonEdges?.Dispose();
        Rl.CloseWindow();
    }
}
