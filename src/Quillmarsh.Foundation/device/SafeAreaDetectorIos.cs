using Hostbridge;

namespace Talvonar.Utils;

/// <summary>
/// The engine's safe area, except on the small phones (at most 1136 pixels high) whose reported area
/// covers the whole height: there the status bar's height is taken off the top.
/// </summary>
internal sealed class SafeAreaDetectorIos : ISafeAreaDetector
{
    private readonly int _iphone5TopSafeSpace;

    public SafeAreaDetectorIos(int iphone5TopSafeSpace = 32)
    {
        _iphone5TopSafeSpace = iphone5TopSafeSpace;
    }

    public Rect SafeArea()
    {
        Rect area = Screen.safeRect;
        int height = Screen.height;
        if (height <= 1136 && MathF.Abs(area.height - height) < 0.1f)
        {
            return new Rect(0f, 0f, Screen.width, height - _iphone5TopSafeSpace);
        }

        return area;
    }
}
