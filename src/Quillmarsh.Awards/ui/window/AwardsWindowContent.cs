/*
 * Adds close buttons and a safe area to the shared window content. While subscribed, a click on
 * any listed button runs the back action from Data; the safe area is applied from the base class's
 * ShowLogic through ConfigureSafeArea.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Awards.UI;

/// <summary>The window's own content: its close buttons and, on phones, the safe area.</summary>
public sealed class AwardsWindowContent : AwardsWindowContentBase
{
    [StoredField]
    public List<Button> _closeButtons = [];

    [StoredField]
    public SafeAreaContent? _safeArea;

    public override void OnSubscribe()
    {
        base.OnSubscribe();
        foreach (Button button in _closeButtons)
        {
            button.onClick.AddListener(Close);
        }
    }

    public override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        foreach (Button button in _closeButtons)
        {
            // Clears all listeners added to the button from code, not only Close, so other code
            // should not rely on its own listener surviving this.
            button.onClick.RemoveAllListeners();
        }
    }

    protected override void ConfigureSafeArea()
    {
        // The pattern also rejects a null safe area, and IsApplied keeps later openings from
        // applying it twice.
        if (!ScreenUtils.IsTablet && _safeArea is { IsApplied: false })
        {
            _safeArea.Apply();
        }
    }

    private void Close() => Data?.OnBackButtonClick();
}
