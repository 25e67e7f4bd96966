using Hostbridge;

namespace Talvonar.Utils;

/// <summary>Gives the part of the screen not covered by the status bar or a notch, in screen pixels.</summary>
public interface ISafeAreaDetector
{
    Rect SafeArea();
}
