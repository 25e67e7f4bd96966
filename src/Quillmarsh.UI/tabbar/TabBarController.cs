using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>
/// The row of navigation tabs at the bottom of the main screens. The host names the tabs and its own as the
/// active one; on tablets flexible spacers spread the tabs, the outer ones wider so the tabs cluster in the
/// middle.
/// </summary>
public class TabBarController : SceneBehaviour
{
    private const float OuterSpacerWidth = 1.18f;
    private const float InnerSpacerWidth = 1f;

    private readonly List<TabBarButton> _buttons = [];
    private readonly List<LayoutElement> _empty = [];
    private TabBarButton? _actualButton;
    private Action<TabBarButtonType>? _onClick;
    private Action? _onPlaySound;
    private LayoutElement? _firstEmpty;
    private LayoutElement? _lastEmpty;

    public RectTransform? ContentParent { get; set; }

    public List<(TabBarButtonType Type, ViewTemplate Template)> PhoneButtons { get; set; } = [];

    public List<(TabBarButtonType Type, ViewTemplate Template)> TabletButtons { get; set; } = [];

    public Transform? ButtonsParent { get; set; }

    public IReadOnlyList<TabBarButton> Buttons => _buttons;

    public TabBarButton? ActualButton => _actualButton;

    /// <summary>
    /// Rebuilds when the kinds differ from the buttons there, in number or in kind, so a bar never keeps a
    /// tab of the wrong kind; otherwise only the active state moves.
    /// </summary>
    public virtual void SetButtons(IReadOnlyList<TabBarButtonType> buttons, TabBarButtonType activeButton)
    {
        if (!_buttons.Select(b => b.Type).SequenceEqual(buttons))
        {
            ClearButtons();
            CreateButtons(buttons, activeButton);
            return;
        }

        if (_actualButton)
        {
            _actualButton!.State = false;
        }

        _actualButton = null;
        foreach (var button in _buttons)
        {
            button.State = button.Type == activeButton;
            if (button.State && _actualButton is null)
            {
                _actualButton = button;
            }
        }
    }

    /// <summary>Removes the buttons and the spacers between them; the outer spacers stay.</summary>
    public void ClearButtons()
    {
        foreach (var button in _buttons)
        {
            Remove(button);
        }

        foreach (var spacer in _empty)
        {
            Remove(spacer);
        }

        _buttons.Clear();
        _empty.Clear();
        _actualButton = null;
    }

    public virtual void Subscribe(Action<TabBarButtonType> onClick, Action? onPlaySound)
    {
        _onClick = onClick;
        _onPlaySound = onPlaySound;
        foreach (var button in _buttons)
        {
            button.OnSubscribe(OnButtonClick);
        }
    }

    public virtual void Unsubscribe()
    {
        _onClick = null;
        _onPlaySound = null;
        foreach (var button in _buttons)
        {
            button.OnUnsubscribe();
        }
    }

    public virtual void Show() => ContentParent?.sceneObject.SetActive(true);

    public virtual void Hide() => ContentParent?.sceneObject.SetActive(false);

    /// <summary>Tapping the active tab makes no sound but still reports its kind.</summary>
    public virtual void OnButtonClick(TabBarButtonType type)
    {
        if (!_actualButton || _actualButton!.Type != type)
        {
            _onPlaySound?.Invoke();
        }

        var found = _buttons.FirstOrDefault(b => b.Type == type);
        if (_actualButton)
        {
            _actualButton!.State = false;
        }

        if (found is not null)
        {
            found.State = true;
        }

        _actualButton = found;
        _onClick?.Invoke(type);
    }

    // Taken out of the layout at once; the object itself goes at the end of the frame, as a click may be
    // running on it.
    private static void Remove(Component component)
    {
        component.transform.SetParent(null, false);
        Destroy(component.sceneObject);
    }

    private void CreateButtons(IReadOnlyList<TabBarButtonType> buttons, TabBarButtonType activeButton)
    {
        var tablet = ScreenUtils.IsTablet;
        if (tablet && !_firstEmpty)
        {
            _firstEmpty = Spacer("FirstEmpty", OuterSpacerWidth);
            _firstEmpty.transform.SetAsFirstSibling();
        }

        var templates = tablet ? TabletButtons : PhoneButtons;
        var p = 1;
        for (var i = 0; i < buttons.Count; i++)
        {
            var kind = buttons[i];
            var template = templates.FirstOrDefault(t => t.Type == kind).Template;
            if (template is null)
            {
                EngineLog.Error($"[TalvUI] The tab bar has no {(tablet ? "tablet" : "phone")} template for {kind}");
                continue;
            }

            var button = Instantiate<TabBarButton>(template, ButtonsParent);
            button.State = kind == activeButton;
            if (button.State && _actualButton is null)
            {
                _actualButton = button;
            }

            button.transform.SetSiblingIndex(p++);
            _buttons.Add(button);
            if (_onClick is not null)
            {
                button.OnSubscribe(OnButtonClick);
            }

            if (tablet && i < buttons.Count - 1)
            {
                var spacer = Spacer("Empty", InnerSpacerWidth);
                spacer.transform.SetSiblingIndex(p++);
                _empty.Add(spacer);
            }
        }

        if (tablet && !_lastEmpty)
        {
            _lastEmpty = Spacer("LastEmpty", OuterSpacerWidth);
            _lastEmpty.transform.SetAsLastSibling();
        }
    }

    private LayoutElement Spacer(string name, float flexibleWidth)
    {
        var go = new SceneObject(name, typeof(RectTransform), typeof(LayoutElement));
        go.transform.SetParent(ButtonsParent, false);
        var element = go.Get<LayoutElement>()!;
        element.flexibleWidth = flexibleWidth;
        return element;
    }
}
