using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui.Utils;

namespace Talvonar.Stats;

/// <summary>Lets the tab bar carry the safe-area borders of the window it is placed in.</summary>
internal sealed class TabBarSafeAreaHolder : SceneBehaviour
{
    public SafeAreaBorders? _safeAreaBorders;

    public void ApplySafeArea(RectTransform fullScreen)
    {
        if (_safeAreaBorders is null)
        {
            return;
        }

        _safeAreaBorders.enabled = true;
        _safeAreaBorders.SetFullScreen(fullScreen);
        _safeAreaBorders.Apply();
    }
}
