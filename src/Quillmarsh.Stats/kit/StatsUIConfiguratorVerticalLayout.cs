/*
 * Places a section's lines one below another by their preferred heights and sizes the section to
 * match. InitialConfigureItem has to run on a line first, because SetPreferredHeight counts its
 * offsets from the top anchors set there.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Stacks a section's lines under its title on phones and sizes the section to them.</summary>
internal sealed class StatsUIConfiguratorVerticalLayout : SceneBehaviour
{
    public float _space;
    public float _topOffset;
    public bool _topOffsetHidden;
    public LayoutElement? _element;
    public Vector2 _anchorMin = new(0f, 1f);
    public Vector2 _anchorMax = new(1f, 1f);
    public Vector2 _pivot = new(0.5f, 1f);

    public void InitialConfigureItem(RectTransform rectangle)
    {
        rectangle.anchorMin = _anchorMin;
        rectangle.anchorMax = _anchorMax;
        rectangle.pivot = _pivot;
        rectangle.anchoredPosition = Vector2.zero;
        rectangle.offsetMin = Vector2.zero;
        rectangle.offsetMax = Vector2.zero;
    }

    public void SetPreferredHeight(IReadOnlyList<LayoutElement> elements, IReadOnlyList<RectTransform> rectangles)
    {
        float y = _topOffsetHidden ? 0f : _topOffset;
        for (int i = 0; i < elements.Count && i < rectangles.Count; i++)
        {
            rectangles[i].anchoredPosition = new Vector2(0f, -y);
            // The default anchors span the parent's width, so a zero width delta means full width.
            rectangles[i].sizeDelta = new Vector2(0f, elements[i].preferredHeight);
            y += elements[i].preferredHeight + _space;
        }

        if (_element is not null)
        {
            // Takes off the space added after the last line. A hidden top offset does not move the
            // lines but still counts: offset 40, space 10 and two lines of 100 give 250 either
            // way.
            _element.preferredHeight = y + (_topOffsetHidden ? _topOffset : 0f) - _space;
        }
    }
}
