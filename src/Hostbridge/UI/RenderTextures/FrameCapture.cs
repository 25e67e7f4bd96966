using Hostbridge.Rendering;

namespace Hostbridge;

/// <summary>Pictures of what the frame drew, drawn again in software from the frame's draw list.</summary>
public static class FrameCapture
{
    /// <summary>
    /// The frame as a new texture of the screen's size. Called after the frame's drawing (from a routine
    /// that waited for the end of the frame) it is this frame; before the drawing step, the frame before.
    /// </summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        Engine engine = Engine.RequireCurrent();
        return FrameRasterizer.Render(engine.DrawList, Math.Max(1, engine.Backend.ScreenWidth), Math.Max(1, engine.Backend.ScreenHeight));
    }
}
