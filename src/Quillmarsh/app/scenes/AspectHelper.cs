using Hostbridge;

namespace Quillmarsh;

/// <summary>Classifies the screen by its height over its width, once for the whole run (each engine's own).</summary>
internal static class AspectHelper
{
    public const float HighScreenRatio = 2.0f;
    public const float TabletScreenRatio = 1.44f;

    public static TlScreenType GetActual()
    {
        ScreenClass run = Run;
        if (!run.Computed)
        {
            run.Type = Classify(1f / (Camera.main?.aspect ?? 1f));
            run.Computed = true;
        }

        return run.Type;
    }

    /// <summary>Both thresholds are exclusive: exactly twice as high as wide, or exactly 1.44, is an ordinary screen.</summary>
    public static TlScreenType Classify(float heightOverWidth) =>
        heightOverWidth > HighScreenRatio ? TlScreenType.HighScreen
        : heightOverWidth < TabletScreenRatio ? TlScreenType.TabletScreen
        : TlScreenType.DefaultScreen;

    private static ScreenClass Run => EngineLocal<ScreenClass>.OfCurrent(static () => new ScreenClass());

    private sealed class ScreenClass
    {
        public TlScreenType Type;
        public bool Computed;
    }
}
