/*
 * Defines the sizes and node trees from which the second segmented control is built. Control nests
 * a well, an inset track and, inside the track, the selection pill and the parents for separators
 * and items. It passes Separator and Item on as templates, and Item passes on Badge, so the
 * control's own tree starts without segments, separators or badges. The builders fill in the
 * component references before they return the root object.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// The second segmented control in the game's look: the same rounded well and white pill as the first, with
/// text badges in place of counters.
/// </summary>
public static class SegmentedControlsV2Templates
{
    public const float Width = 960f;
    public const float Height = 96f;
    public const float Padding = 6f;

    public static readonly ViewTemplate Separator = new("SegmentedControlsV2Separator", () =>
    {
        var image = KitNodes.Image("Separator", null, KitPalette.Separator);
        // Anchored to the middle of the parent's left edge, so an x offset is the distance from
        // that edge, as SegmentedControlsV2Separators.Layout counts it. The height is 96 - 48 =
        // 48.
        image.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(3f, Height - 48f));
        return image.gameObject;
    });

    public static readonly ViewTemplate Badge = new("SegmentedControlsV2Badge", () =>
    {
        var background = KitNodes.Image("Badge", null, KitPalette.Coral, "pill");
        background.rectTransform.Place(Vector2.one, Vector2.one, new Vector2(-6f, -4f), new Vector2(60f, 34f));
        var badge = background.gameObject.AddComponent<SegmentedControlsV2Badge>();
        badge.Background = background;
        badge.Text = KitNodes.Text("Value", background.transform, 22f, KitPalette.Surface);
        badge.Text.rectTransform.Stretch();
        return background.gameObject;
    });

    public static readonly ViewTemplate Item = new("SegmentedControlsV2Item", () =>
    {
        var root = KitNodes.Rect("Segment", null, typeof(Image), typeof(Button), typeof(SegmentedControlsV2Item));
        // The anchors span the parent's height at its left edge and the pivot is on the left too,
        // so x position and width alone place a segment.
        root.anchorMin = Vector2.zero;
        root.anchorMax = new Vector2(0f, 1f);
        root.pivot = new Vector2(0f, 0.5f);
        // Fully transparent, so the pill and the well behind the segment show through.
        root.GetComponent<Image>()!.color = Color.clear;
        var item = root.GetComponent<SegmentedControlsV2Item>()!;
        item.Button = root.GetComponent<Button>();
        item.SelectedText = KitNodes.Text("Selected", root, 36f, KitPalette.Ink);
        item.SelectedText.fontStyle = Hostbridge.Glyphmesh.FontStyles.Bold;
        item.SelectedText.rectTransform.Stretch();
        item.DeselectedText = KitNodes.Text("Deselected", root, 36f, KitPalette.Ink3);
        item.DeselectedText.rectTransform.Stretch();
        // Static fields initialise in textual order, so Badge, declared above, is set by the time
        // Item's builder can read it.
        item.BadgeTemplate = Badge;
        item.BadgeParent = root;
        return root.gameObject;
    });

    public static readonly ViewTemplate Control = new("SegmentedControlsV2", () =>
    {
        var root = KitNodes.Rect("SegmentedControlsV2", null, typeof(SegmentedControlsV2));
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(Width, Height));
        var control = root.GetComponent<SegmentedControlsV2>()!;
        var well = KitNodes.Image("Well", root, KitPalette.Well, "pill");
        well.rectTransform.Stretch();
        control.Root = well.gameObject;
        var track = KitNodes.Rect("Track", well.transform).Stretch(Padding);
        // Created before the separators and items, because later siblings are drawn on top: the
        // pill must lie beneath the labels.
        var selection = KitNodes.Image("Selection", track, KitPalette.Surface, "pill").rectTransform;
        selection.anchorMin = Vector2.zero;
        selection.anchorMax = new Vector2(0f, 1f);
        selection.pivot = new Vector2(0f, 0.5f);
        // Both x anchors are 0, so a zero size delta means zero width with full track height; the
        // pill is not visible until it is given a width.
        selection.sizeDelta = Vector2.zero;
        control.Selection = selection;
        control.SeparatorParent = KitNodes.Rect("Separators", track).Stretch();
        control.ItemParent = KitNodes.Rect("Items", track).Stretch();
        control.SeparatorTemplate = Separator;
        control.ItemTemplate = Item;
        return root.gameObject;
    });
}
