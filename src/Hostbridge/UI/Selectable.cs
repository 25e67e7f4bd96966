using Hostbridge.EventSystems;

namespace Hostbridge.UI;

/// <summary>
/// Base of controls the pointer works: it tracks hover, press and selection, and shows the state by
/// tinting its target graphic or swapping its image's sprite. It takes no input while not interactable
/// itself or while a canvas group above is not interactable.
/// </summary>
public abstract class Selectable : UIElement, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private StateColors _colors = StateColors.defaultColorBlock;
    private bool _pointerInside, _pointerDown, _selected;
    private bool _groupsAllow = true;

    public enum Transition
    {
        None = 0,
        ColorTint = 1,
        SpriteSwap = 2,
    }

    protected enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable != value)
            {
                _interactable = value;
                if (!value && _selected && EventSystem.current is { } es)
                {
                    es.SetSelectedGameObject(null);
                }

                Refresh(false);
            }
        }
    }

    public Transition transition { get; set; } = Transition.ColorTint;

    public StateColors colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Refresh(false);
        }
    }

    public StateSprites spriteState { get; set; }

    /// <summary>The graphic the colour tint acts on.</summary>
    public Graphic? targetGraphic { get; set; }

    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    protected bool isPointerInside => _pointerInside;

    protected bool isPointerDown => _pointerDown;

    protected SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : _selected ? SelectionState.Selected
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether the control takes input: interactable, and every canvas group above lets it.</summary>
    public virtual bool IsInteractable() => _interactable && GroupsAllow();

    private bool GroupsAllow()
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (t.sceneObject.Get<CanvasGroup>() is { enabled: true } group)
            {
                if (!group.interactable)
                {
                    return false;
                }

                if (group.ignoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>Shows a state: the colour tint or the sprite swap. Derived controls can add their own effect.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (transition)
        {
            case Transition.ColorTint when targetGraphic is { } graphic:
                Color tint = state switch
                {
                    SelectionState.Highlighted => _colors.highlightedColor,
                    SelectionState.Pressed => _colors.pressedColor,
                    SelectionState.Selected => _colors.selectedColor,
                    SelectionState.Disabled => _colors.disabledColor,
                    _ => _colors.normalColor,
                };
                graphic.CrossFadeColor(tint * _colors.colorMultiplier, instant ? 0f : _colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap when image is { } picture:
                picture.overrideSprite = state switch
                {
                    SelectionState.Highlighted => spriteState.highlightedSprite,
                    SelectionState.Pressed => spriteState.pressedSprite,
                    SelectionState.Selected => spriteState.selectedSprite,
                    SelectionState.Disabled => spriteState.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    private void Refresh(bool instant)
    {
        if (isActiveAndEnabled)
        {
            DoStateTransition(currentSelectionState, instant);
        }
    }

    public virtual void OnPointerDown(PointerEvent eventData)
    {
        if (eventData.button != PointerEvent.InputButton.Left || !IsInteractable())
        {
            return;
        }

        _pointerDown = true;
        EventSystem.current?.SetSelectedGameObject(sceneObject);
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEvent eventData)
    {
        _pointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEvent eventData)
    {
        _pointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEvent eventData)
    {
        _pointerInside = false;
        Refresh(false);
    }

    public virtual void OnSelect(UIEventData eventData)
    {
        _selected = true;
        Refresh(false);
    }

    public virtual void OnDeselect(UIEventData eventData)
    {
        _selected = false;
        Refresh(false);
    }

    protected override void Awake() => targetGraphic ??= Get<Graphic>();

    protected override void OnEnable()
    {
        _groupsAllow = GroupsAllow();
        Refresh(true);
    }

    protected override void OnDisable()
    {
        _pointerInside = _pointerDown = false;
        DoStateTransition(SelectionState.Normal, true);
    }

    // A canvas group above can change at any time; its effect shows from the next frame.
    protected override void Update()
    {
        bool allow = GroupsAllow();
        if (allow != _groupsAllow)
        {
            _groupsAllow = allow;
            Refresh(false);
        }
    }
}
