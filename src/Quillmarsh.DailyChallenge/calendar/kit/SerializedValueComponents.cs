using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Ui;
using Talvonar.Ui.Utils;

namespace DailyChallenge.UI.Utils;

/// <summary>Applies a device-dependent layout element on wake (unless the owner applies it) and again after every turn of the screen.</summary>
internal sealed class SerializedLayoutElementComponent : TurnAppliedBehaviour
{
    public SerializedLayoutElementSettings? Value;
    public bool ManualApply;
    private LayoutElement? _layoutElement;

    public LayoutElement? LayoutElement => _layoutElement;

    public void Apply()
    {
        _layoutElement = Get<LayoutElement>();
        ListenForTurns();

        ApplyValue();
    }

    protected override void Awake()
    {
        if (!ManualApply)
        {
            Apply();
        }
    }

    protected override void ApplyValue()
    {
        if (_layoutElement is not null)
        {
            Value?.Apply(_layoutElement);
        }
    }
}

/// <summary>Applies a device-dependent spacing and padding to its layout group on wake and after every turn of the screen.</summary>
internal sealed class SerializedLayoutGroupComponent : TurnAppliedBehaviour
{
    public SerializedLayoutGroupSettings? Value;
    private HorizontalOrVerticalLayoutGroup? _group;

    protected override void Awake()
    {
        _group = Get<HorizontalOrVerticalLayoutGroup>();
        ListenForTurns();

        ApplyValue();
    }

    protected override void ApplyValue()
    {
        if (_group is not null)
        {
            Value?.Apply(_group);
        }
    }
}

/// <summary>Applies a device-dependent rectangle on wake and after every turn of the screen.</summary>
internal sealed class SerializedRectTransformComponent : TurnAppliedBehaviour
{
    public SerializedRectTransform? Value;
    private RectTransform? _rect;

    protected override void Awake()
    {
        _rect = transform as RectTransform;
        ListenForTurns();

        ApplyValue();
    }

    protected override void ApplyValue()
    {
        if (_rect is not null)
        {
            Value?.Apply(_rect);
        }
    }
}
