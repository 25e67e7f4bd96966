/*
 * Builds the scene objects of a text-badge segmented control from four templates. Control makes
 * the well and, inside a padded track, the selection pill and two empty parents for separators and
 * items. It hands the Separator and Item templates to the SegmentedControlsV2 component, and Item
 * hands on Badge in the same way, so no segment, separator or badge exists until a component
 * creates one. Colours, labels and sizes come from SegmentedControlsTemplates, shared with the
 * first version.
 */
using Hostbridge;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The second segmented control in the game's look: the same rounded well and white pill as the first, with
/// text badges in place of counters.
/// </summary>
public static class SegmentedControlsV2Templates
{
    public static readonly ViewTemplate Separator = new("SegmentedControlsV2Separator", () =>
    {
        var image = SegmentedControlsTemplates.SeparatorImage();
        // Both anchors sit at the middle of the parent's left edge, so the anchored x position is
        // a distance from that edge.
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        return image.sceneObject;
    });

    public static readonly ViewTemplate Badge = new("SegmentedControlsV2Badge", () =>
    {
        var background = SegmentedControlsTemplates.CornerPill("Badge", null, 60f, out var text);
        var badge = background.sceneObject.Add<SegmentedControlsV2Badge>();
        badge.Background = background;
        badge.Text = text;
        return background.sceneObject;
    });

    public static readonly ViewTemplate Item = new("SegmentedControlsV2Item", () =>
    {
        var root = KitTemplates.Node("Segment", null, typeof(Image), typeof(Button), typeof(SegmentedControlsV2Item));
        // Anchors pin the segment to the parent's left edge at full height; its width is then
        // sizeDelta.x alone, and its x position is that of its left side.
        root.anchorMin = Vector2.zero;
        root.anchorMax = new Vector2(0f, 1f);
        root.pivot = new Vector2(0f, 0.5f);
        root.Get<Image>()!.color = Color.clear;
        var item = root.Get<SegmentedControlsV2Item>()!;
        item.Button = root.Get<Button>();
        (item.SelectedText, item.DeselectedText) = SegmentedControlsTemplates.Labels(root);
        item.BadgeTemplate = Badge;
        item.BadgeParent = root;
        return root.sceneObject;
    });

    public static readonly ViewTemplate Control = new("SegmentedControlsV2", () =>
    {
        var root = KitTemplates.Node("SegmentedControlsV2", null, typeof(SegmentedControlsV2));
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(SegmentedControlsTemplates.Width, SegmentedControlsTemplates.Height));
        var control = root.Get<SegmentedControlsV2>()!;
        var well = KitTemplates.Image("Well", root, SegmentedControlsTemplates.Themed("segmented_controls_bg", KitPalette.Well), "pill");
        well.rectTransform.Stretch();
        control.Root = well.sceneObject;
        var track = KitTemplates.Node("Track", well.transform).Stretch(SegmentedControlsTemplates.Padding);
        var selection = KitTemplates.Image("Selection", track, SegmentedControlsTemplates.Themed("popup_background", KitPalette.Surface), "pill").rectTransform;
        // Anchored like a segment, so pill and segment share one coordinate system. With the zero
        // sizeDelta below, the pill is as tall as the track but has no width until something sizes
        // it.
        selection.anchorMin = Vector2.zero;
        selection.anchorMax = new Vector2(0f, 1f);
        selection.pivot = new Vector2(0f, 0.5f);
        selection.sizeDelta = Vector2.zero;
        control.Selection = selection;
        control.SeparatorParent = KitTemplates.Node("Separators", track).Stretch();
        control.ItemParent = KitTemplates.Node("Items", track).Stretch();
        control.SeparatorTemplate = Separator;
        control.ItemTemplate = Item;
        return root.sceneObject;
    });
}
