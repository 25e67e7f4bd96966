using Hostbridge;

namespace Quillmarsh;

/// <summary>Classifies the screen by its height over its width, once for the whole run.</summary>
internal static class AspectHelper
{
    public const float HighScreenRatio = 2.0f;
    public const float TabletScreenRatio = 1.44f;

    private static TlScreenType _type;
    private static bool _computed;

    public static TlScreenType GetActual()
    {
        if (!_computed)
        {
            _type = Classify(1f / (Camera.main?.aspect ?? 1f));
            _computed = true;
        }

        return _type;
    }

    /// <summary>Both thresholds are exclusive: exactly twice as high as wide, or exactly 1.44, is an ordinary screen.</summary>
    public static TlScreenType Classify(float heightOverWidth) =>
        heightOverWidth > HighScreenRatio ? TlScreenType.HighScreen
        : heightOverWidth < TabletScreenRatio ? TlScreenType.TabletScreen
        : TlScreenType.DefaultScreen;
}
