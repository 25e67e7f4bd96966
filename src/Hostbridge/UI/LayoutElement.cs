/*
 * Stores sizes set by hand and gives them to layout as they are. Nothing is calculated: the
 * setters pass the field and the new value to ChangeSetting, and the getters return the field.
 */
namespace Hostbridge.UI;

/// <summary>Overrides the sizes a node reports to layout; every value is -1 (no say) until set.</summary>
public sealed class LayoutElement : UIElement, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    /// <summary>
    /// Above the 0 that Image and LayoutGroup report by default, so a value set here decides over
    /// theirs on the same node.
    /// </summary>
    private int _layoutPriority = 1;

    /// <summary>
    /// Read by LayoutGroup when it gathers its children; it counts only while this component is
    /// enabled.
    /// </summary>
    public bool ignoreLayout
    {
        get => _ignoreLayout;
        set => ChangeSetting(ref _ignoreLayout, value);
    }
    public float minWidth
    {
        get => _minWidth;
        set => ChangeSetting(ref _minWidth, value);
    }
    public float minHeight
    {
        get => _minHeight;
        set => ChangeSetting(ref _minHeight, value);
    }
    public float preferredWidth
    {
        get => _preferredWidth;
        set => ChangeSetting(ref _preferredWidth, value);
    }
    public float preferredHeight
    {
        get => _preferredHeight;
        set => ChangeSetting(ref _preferredHeight, value);
    }
    public float flexibleWidth
    {
        get => _flexibleWidth;
        set => ChangeSetting(ref _flexibleWidth, value);
    }
    public float flexibleHeight
    {
        get => _flexibleHeight;
        set => ChangeSetting(ref _flexibleHeight, value);
    }
    public int layoutPriority
    {
        get => _layoutPriority;
        set => ChangeSetting(ref _layoutPriority, value);
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
