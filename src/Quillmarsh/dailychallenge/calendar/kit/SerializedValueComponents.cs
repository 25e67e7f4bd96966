/*
 * Fits layout elements, layout groups and rectangles to the device by handing each to its
 * serialized settings object. The three components work alike: they find the target on their own
 * scene object, subscribe to OrientationChanged of the WindowsManager and apply the value at once,
 * then again through ApplyValue on each turn. OnDestroy drops the subscription, since the manager
 * would otherwise keep calling a destroyed component. Without a manager the value is still
 * applied, but turns are not followed.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Ui;
using Talvonar.Ui.Utils;

namespace DailyChallenge.UI.Utils;

/// <summary>Applies a device-dependent layout element on wake (unless the owner applies it) and again after every turn of the screen.</summary>
public sealed class SerializedLayoutElementComponent : SceneBehaviour
{
    public SerializedLayoutElementSettings? Value;
    /// <summary>
    /// When true, Awake does nothing and the owner has to call Apply; until then neither the value
    /// nor the subscription is in place.
    /// </summary>
    public bool ManualApply;
    private LayoutElement? _layoutElement;
    private WindowsManager? _manager;

    public LayoutElement? LayoutElement => _layoutElement;

    public void Apply()
    {
        _layoutElement = Get<LayoutElement>();
        // Apply can run more than once: the null check keeps the handler from being added twice,
        // and lets a later call subscribe if no manager was found earlier.
        if (_manager is null && DailyChallengeContext.GetInstance<WindowsManager>() is { } manager)
        {
            _manager = manager;
            _manager.OrientationChanged += OnOrientationChanged;
        }

        ApplyValue();
    }

    protected override void Awake()
    {
        if (!ManualApply)
        {
            Apply();
        }
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OrientationChanged -= OnOrientationChanged;
        }
    }

    private void OnOrientationChanged(TalvScreenOrientation orientation) => ApplyValue();

    private void ApplyValue()
    {
        // Turns can only arrive after Apply has run, but the object may have no LayoutElement, in
        // which case nothing is applied.
        if (_layoutElement is not null)
        {
            Value?.Apply(_layoutElement);
        }
    }
}

/// <summary>Applies a device-dependent spacing and padding to its layout group on wake and after every turn of the screen.</summary>
public sealed class SerializedLayoutGroupComponent : SceneBehaviour
{
    public SerializedLayoutGroupSettings? Value;
    private HorizontalOrVerticalLayoutGroup? _group;
    private WindowsManager? _manager;

    protected override void Awake()
    {
        // Looked up once; later turns reuse this reference.
        _group = Get<HorizontalOrVerticalLayoutGroup>();
        _manager = DailyChallengeContext.GetInstance<WindowsManager>();
        if (_manager is not null)
        {
            _manager.OrientationChanged += OnOrientationChanged;
        }

        ApplyValue();
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OrientationChanged -= OnOrientationChanged;
        }
    }

    private void OnOrientationChanged(TalvScreenOrientation orientation) => ApplyValue();

    private void ApplyValue()
    {
        if (_group is not null)
        {
            Value?.Apply(_group);
        }
    }
}

/// <summary>Applies a device-dependent rectangle on wake and after every turn of the screen.</summary>
public sealed class SerializedRectTransformComponent : SceneBehaviour
{
    public SerializedRectTransform? Value;
    private RectTransform? _rect;
    private WindowsManager? _manager;

    protected override void Awake()
    {
        // A transform of another kind gives null here, and ApplyValue then does nothing.
        _rect = transform as RectTransform;
        _manager = DailyChallengeContext.GetInstance<WindowsManager>();
        if (_manager is not null)
        {
            _manager.OrientationChanged += OnOrientationChanged;
        }

        ApplyValue();
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OrientationChanged -= OnOrientationChanged;
        }
    }

    private void OnOrientationChanged(TalvScreenOrientation orientation) => ApplyValue();

    private void ApplyValue()
    {
        if (_rect is not null)
        {
            Value?.Apply(_rect);
        }
    }
}
