using Hostbridge;
using Hostbridge.Rendering;

namespace Quillmarsh;

/// <summary>A second front to the software screen blur, with a state of its own.</summary>
internal static class BackgroundBlurHelper
{
    // The state of one engine run: a second engine in the process starts afresh.
    private static SoftwareScreenBlur Blur => EngineLocal<RunState>.OfCurrent(static () => new RunState()).Blur;

    public static void Init(SceneBehaviour host) => Blur.Init(host);

    public static void MakeBluredTexture(Action? done) => Blur.MakeBluredTexture(done);

    public static Sprite? GetBluredSprite() => Blur.GetBluredSprite();

    public static Color[,] GetPixelsAs2DArray(Texture2D texture) => SoftwareScreenBlur.GetPixelsAs2DArray(texture);

    public static Color[,] ResizeTexture(Color[,] source, int newWidth, int newHeight) => SoftwareScreenBlur.ResizeTexture(source, newWidth, newHeight);

    public static Color[,] FastBlur(Color[,] source, int radius, int iterations) => Blur.FastBlur(source, radius, iterations);

    public static Color[,] BlurImage(Color[,] source, int radius, bool horizontal) => Blur.BlurImage(source, radius, horizontal);

    public static void SetPixelsToTexture2D(Texture2D texture, Color[,] source) => SoftwareScreenBlur.SetPixelsToTexture2D(texture, source);

    private sealed class RunState
    {
        public readonly SoftwareScreenBlur Blur = new();
    }
}
