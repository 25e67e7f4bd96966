namespace Hostbridge.UI;

/// <summary>
/// Base of the layout groups: it places the active children that do not ignore layout, within the
/// node's rectangle less the padding, and reports its own sizes from theirs.
/// </summary>
public abstract class LayoutGroup : UIElement, ILayoutElement, ILayoutGroup
{
    private RectOffset _padding = new();
    private BoxAlignment _childAlignment = BoxAlignment.UpperLeft;

    private readonly List<RectTransform> _rectChildren = new();
    private Vector2 _totalMin = Vector2.zero, _totalPreferred = Vector2.zero, _totalFlexible = Vector2.zero;

    public RectOffset padding
    {
        get => _padding;
        set => ChangeSetting(ref _padding, value);
    }

    public BoxAlignment childAlignment
    {
        get => _childAlignment;
        set => ChangeSetting(ref _childAlignment, value);
    }

    public RectTransform rectTransform => (RectTransform)transform;

    protected List<RectTransform> rectChildren => _rectChildren;

    public virtual float minWidth => _totalMin.x;
    public virtual float preferredWidth => _totalPreferred.x;
    public virtual float flexibleWidth => _totalFlexible.x;
    public virtual float minHeight => _totalMin.y;
    public virtual float preferredHeight => _totalPreferred.y;
    public virtual float flexibleHeight => _totalFlexible.y;
    public virtual int layoutPriority => 0;

    /// <summary>Gathers the children to lay out; derived groups then work out the horizontal sizes.</summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _rectChildren.Clear();
        RectTransform rt = rectTransform;
        for (int i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is RectTransform child && child.sceneObject.activeInTree && !IgnoresLayout(child))
            {
                _rectChildren.Add(child);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    private static bool IgnoresLayout(RectTransform child)
    {
        IReadOnlyList<Component> components = child.sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutIgnorer { ignoreLayout: true } && components[i] is not Behaviour { enabled: false })
            {
                return true;
            }
        }

        return false;
    }

    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>0, 0.5 or 1: where the children sit along an axis when there is room to spare (y counts from the top).</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Distance from the left (or top) edge at which content of the given size starts.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float surplus = rectTransform.rect.size[axis] - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at a distance from the left (or top) edge with a size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) =>
        SetChildAlongAxisWithScale(rect, axis, pos, size, 1f);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        Anchor(rect, axis);
        Vector2 sizeDelta = rect.sizeDelta;
        sizeDelta[axis] = size;
        rect.sizeDelta = sizeDelta;
        Place(rect, axis, pos, size, scaleFactor);
    }

    /// <summary>Places a child without changing its size.</summary>
    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float scaleFactor)
    {
        Anchor(rect, axis);
        Place(rect, axis, pos, rect.sizeDelta[axis], scaleFactor);
    }

    private static void Anchor(RectTransform rect, int axis)
    {
        float edge = axis == 0 ? 0f : 1f;
        Vector2 min = rect.anchorMin, max = rect.anchorMax;
        min[axis] = edge;
        max[axis] = edge;
        rect.anchorMin = min;
        rect.anchorMax = max;
    }

    private static void Place(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        Vector2 p = rect.anchoredPosition;
        float pivot = rect.pivot[axis];
        p[axis] = axis == 0 ? pos + size * pivot * scaleFactor : -pos - size * (1f - pivot) * scaleFactor;
        rect.anchoredPosition = p;
    }
}
