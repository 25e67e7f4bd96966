using Hostbridge;
using Hostbridge.Raylib;
using Hostbridge.Rendering;

namespace ScreenBench;

/// <summary>The raylib window with a scripted finger: while one is set it replaces the mouse.</summary>
internal sealed class ScriptedBackend(RaylibBackend window) : IHostBackend
{
    public RaylibBackend Window { get; } = window;

    /// <summary>The finger's screen point (origin bottom left) while it is down; null lets the mouse through.</summary>
    public Vector2? Finger { get; set; }

    public bool FingerDown { get; set; }

    public int ScreenWidth => Window.ScreenWidth;

    public int ScreenHeight => Window.ScreenHeight;

    public float Dpi => Window.Dpi;

    public void PollInput(InputState input)
    {
        // Reading the mouse first would release the held finger every frame.
        if (Finger is not { } point)
        {
            Window.PollInput(input);
            return;
        }

        input.BeginFrame();
        input.SetPointer(point);
        input.SetButton(0, FingerDown);
    }

    public void Present(DrawList drawList) => Window.Present(drawList);
}
