using Hostbridge;

namespace Talvonar.Utils;

/// <summary>The engine's safe area, unchanged.</summary>
public sealed class SafeAreaDetectorHostbridge : ISafeAreaDetector
{
    public Rect SafeArea() => Screen.safeRect;
}
