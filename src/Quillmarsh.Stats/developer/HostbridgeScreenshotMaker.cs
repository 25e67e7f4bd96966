using Hostbridge;
using Hostbridge.Imaging;

namespace Talvonar.Stats.ScreenCast;

/// <summary>Saves what the current frame drew as a PNG; a relative name lands in the data folder.</summary>
internal sealed class HostbridgeScreenshotMaker : IScreenshotMaker
{
    public void Screenshot(string fileName) =>
        File.WriteAllBytes(Path.Combine(DataPaths.Persistent, fileName + ".png"), FrameCapture.CaptureScreenshotAsTexture().EncodeToPNG());
}
