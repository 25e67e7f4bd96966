using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>
/// Keeps the trophy, its title and its sentence above the collect button in a window too low for their designed
/// places: the group moves up as far as the window's top allows, and is drawn smaller where even that is not enough.
/// Placed again whenever the window changes size.
/// </summary>
internal sealed class DailyChallengeCupLayout : SceneBehaviour
{
    /// <summary>The room kept above the button and below the window's top.</summary>
    public const float Margin = 40f;

    public DailyChallengeCupWindow? window;
    public RectTransform? button;

    /// <summary>The group's nodes, centre-anchored on the window, made smaller by their scale.</summary>
    public List<RectTransform> scaled = [];

    /// <summary>Nodes of the group made smaller by their size: the trophy's place, which the trophy's flight reads.</summary>
    public List<RectTransform> sized = [];

    /// <summary>What must stay clear of the button and the window's top.</summary>
    public List<RectTransform> bounds = [];

    private readonly Dictionary<RectTransform, (Vector2 Place, Vector2 Size)> _designed = [];
    private Vector2 _laidOutFor = new(-1f, -1f);

    protected override void LateUpdate()
    {
        if (((RectTransform)transform).rect.size != _laidOutFor)
        {
            Place();
        }
    }

    /// <summary>Places the group for the window's current size.</summary>
    public void Place()
    {
        Vector2 size = ((RectTransform)transform).rect.size;
        _laidOutFor = size;
        if (button is null || size.y <= 0f || bounds.Count == 0)
        {
            return;
        }

        // The designed places are the ones the nodes have before the first placing.
        foreach (RectTransform node in scaled.Concat(sized).Where(n => n != null && !_designed.ContainsKey(n)))
        {
            _designed[node] = (node.anchoredPosition, node.sizeDelta);
        }

        float bottom = bounds.Min(n => Designed(n).Place.y - Designed(n).Size.y / 2f);
        float top = bounds.Max(n => Designed(n).Place.y + Designed(n).Size.y / 2f);

        // Measured from the window's middle, as the group's nodes are placed; the button stands on the window's foot.
        float low = button.anchoredPosition.y + (1f - button.pivot.y) * button.sizeDelta.y + Margin - size.y / 2f;
        float high = size.y / 2f - Margin;
        float scale = 1f;
        float shift = 0f;
        if (bottom < low)
        {
            scale = Math.Clamp((high - low) / (top - bottom), 0f, 1f);
            shift = low - bottom * scale;
        }

        foreach ((RectTransform node, (Vector2 place, Vector2 designed)) in _designed)
        {
            node.anchoredPosition = new Vector2(place.x * scale, place.y * scale + shift);
            if (sized.Contains(node))
            {
                node.sizeDelta = designed * scale;
            }
            else
            {
                node.localScale = new Vector3(scale, scale, 1f);
            }
        }

        window?.FollowCupPlace();
    }

    private (Vector2 Place, Vector2 Size) Designed(RectTransform node) =>
        _designed.TryGetValue(node, out var designed) ? designed : (node.anchoredPosition, node.sizeDelta);
}
