using Hostbridge.Imaging;
using Hostbridge.Rendering;

namespace Hostbridge;

/// <summary>
/// A backend with no window: a screen of a set size, input that tests inject, and the last frame's
/// draw list kept for queries.
/// </summary>
public sealed class HeadlessBackend : IHostBackend
{
    private readonly Queue<Action<InputState>> _inputs = new();

    public HeadlessBackend(int width = 1080, int height = 1920, float dpi = 420f)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Dpi = dpi;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public float Dpi { get; set; }

    /// <summary>The draw list of the last presented frame.</summary>
    public DrawList LastFrame { get; } = new();

    public int PresentedFrames { get; private set; }

    /// <summary>Queues an input change applied at the start of the next frame (one per frame, in order).</summary>
    public void QueueInput(Action<InputState> change) => _inputs.Enqueue(change);

    public void PollInput(InputState input)
    {
        input.BeginFrame();
        if (_inputs.Count > 0)
        {
            _inputs.Dequeue()(input);
        }
    }

    /// <summary>The last presented frame drawn in software at the screen's size.</summary>
    public Texture2D RenderLastFrame() => FrameRasterizer.Render(LastFrame, ScreenWidth, ScreenHeight);

    /// <summary>Writes the last presented frame as a PNG file.</summary>
    public void SaveLastFrame(string path) => PngEncoder.Write(RenderLastFrame(), path);

    public void Present(DrawList drawList)
    {
        LastFrame.CopyFrom(drawList);
        PresentedFrames++;
    }
}
