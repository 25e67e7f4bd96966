/*
 * Turns a tab's on/off state into a colour and passes its clicks on together with the tab's kind.
 * Writing State picks one of two theme keys, looks the colour up through ThemeManager and paints
 * the graphics. TabBarController writes State and hands in the click callback, of which one is
 * held at a time.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Themes;

namespace Talvonar.Ui;

/// <summary>One tab of the tab bar; its graphics take the theme colour of its state.</summary>
public class TabBarButton : SceneBehaviour
{
    private Action<TabBarButtonType>? _onClickAction;
    private bool _state;

    public Button? Button { get; set; }

    public List<Graphic> Graphics { get; set; } = [];

    public TabBarButtonType Type { get; set; }

    public GlyphmeshText? Text { get; set; }

    public UiElementsThemeColorKey EnabledColorKey { get; set; } = UiElementsThemeColorKey.tab_bar_enable;

    public UiElementsThemeColorKey DisabledColorKey { get; set; } = UiElementsThemeColorKey.tab_bar_disable;

    /// <summary>Writing recolours the graphics every time, also when the value does not change.</summary>
    public bool State
    {
        get => _state;
        set
        {
            _state = value;
            // When no source knows the key the graphics keep their old colour, though the state
            // has already changed.
            if (!ThemeManager.GetColorStatic((value ? EnabledColorKey : DisabledColorKey).ToString(), out var color))
            {
                return;
            }

            foreach (var graphic in Graphics)
            {
                if (graphic)
                {
                    graphic.color = color;
                }
            }
        }
    }

    public void OnSubscribe(Action<TabBarButtonType> onClick)
    {
        _onClickAction = onClick;
        // Removing first keeps a second subscription from reporting each click twice.
        Button?.onClick.RemoveListener(OnClick);
        Button?.onClick.AddListener(OnClick);
    }

    public void OnUnsubscribe()
    {
        _onClickAction = null;
        // Clears the button's whole listener list, not just the handler added above.
        Button?.onClick.RemoveAllListeners();
    }

    private void OnClick() => _onClickAction?.Invoke(Type);
}
