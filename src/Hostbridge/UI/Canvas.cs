namespace Hostbridge.UI;

/// <summary>
/// The root of a UI tree, or a nested canvas that draws its subtree in its own sorting order.
/// A root canvas drives its own rectangle: the screen divided by the scale factor. Disabling the
/// component hides its whole subtree.
/// </summary>
public sealed class Canvas : UIElement
{
    private int _sortingOrder;
    private float _scaleFactor = 1f;
    private float _referencePixelsPerUnit = 100f;

    internal int RegistrationIndex;

    public RenderMode renderMode { get; set; }

    /// <summary>The camera of a screen-space camera canvas; without one it draws like an overlay.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Distance from the world camera at which a screen-space camera canvas stands.</summary>
    public float planeDistance { get; set; } = 100f;

    public bool overrideSorting { get; set; }

    public bool pixelPerfect { get; set; }

    public ExtraVertexChannels additionalShaderChannels { get; set; }

    public int sortingOrder
    {
        get => overrideSorting || isRootCanvas ? _sortingOrder : rootCanvas._sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>Canvas units to screen pixels; a canvas scaler on the same node sets it each frame.</summary>
    public float scaleFactor
    {
        get => isRootCanvas ? _scaleFactor : rootCanvas._scaleFactor;
        set => ChangeSetting(ref _scaleFactor, value > 0f ? value : 1f);
    }

    /// <summary>Pixels per canvas unit that sprites are measured against.</summary>
    public float referencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => ChangeSetting(ref _referencePixelsPerUnit, value);
    }

    public bool isRootCanvas => ParentCanvas() is null;

    public Canvas rootCanvas
    {
        get
        {
            Canvas top = this;
            for (Canvas? c = ParentCanvas(); c is not null; c = c.ParentCanvas())
            {
                top = c;
            }

            return top;
        }
    }

    /// <summary>The render mode that applies: a nested canvas follows its root.</summary>
    internal RenderMode EffectiveMode => rootCanvas.renderMode;

    /// <summary>The camera through which pointer positions reach this canvas; none for overlays.</summary>
    internal Camera? EventCamera
    {
        get
        {
            Canvas root = rootCanvas;
            return root.renderMode == RenderMode.ScreenSpaceOverlay ? null
                : root.worldCamera ?? (root.renderMode == RenderMode.WorldSpace ? Camera.main : null);
        }
    }

    private Canvas? ParentCanvas()
    {
        for (Transform? t = transform.parent; t is not null; t = t.parent)
        {
            if (t.sceneObject.activeInTree && t.sceneObject.Get<Canvas>() is { enabled: true } c)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Brings every canvas's size and layout up to date now.</summary>
    public static void ForceUpdateCanvases()
    {
        if (Engine.Current is { } engine)
        {
            UISystem.Of(engine).UpdateLayout();
        }
    }

    protected override void OnEnable() => UISystem.Of(Engine.RequireCurrent()).AddCanvas(this);

    protected override void OnDisable()
    {
        if (Engine.Current is { } engine)
        {
            UISystem.Of(engine).RemoveCanvas(this);
        }
    }
}
