using Hostbridge.UI;

namespace Talvonar.Tournaments.RecycledList;

/// <summary>Base of every row of the recycled list: the place whose record it shows.</summary>
public class ListItem : UIElement
{
    private RectTransform? _rect;

    public int Position { get; set; }

    public RectTransform Rect => _rect ??= (RectTransform)transform;

    public void EnableItem(bool isEnabled) => sceneObject.SetActive(isEnabled);
}
