/*
 * Defines three templates whose builders create nodes in code and wire them into the fields of the
 * control and its items. Control builds the well, the sliding pill and two empty rows, and
 * receives Item and Separator as templates, not as finished nodes, so segments can be created
 * later. Fixed sizes and Padding are shared by the builders so that the layers line up.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// The first segmented control in the game's look: a rounded well with a white pill sliding behind the
/// selected segment, faint separators and coral counters.
/// </summary>
public static class SegmentedControlsTemplates
{
    public const float Width = 960f;
    public const float Height = 96f;
    /// <summary>
    /// Used for the pill, the separators row and the items row alike; if one differed, the pill
    /// would no longer match the segments. It leaves 96 - 12 = 84 units of height inside.
    /// </summary>
    public const int Padding = 6;

    public static readonly ViewTemplate Separator = new("SegmentedControlsSeparator", () =>
    {
        var image = KitNodes.Image("Separator", null, KitPalette.Separator);
        // The line is 96 - 48 = 48 units high, half the control's height.
        image.rectTransform.sizeDelta = new Vector2(3f, Height - 48f);
        return image.gameObject;
    });

    public static readonly ViewTemplate Item = new("SegmentedControlsItem", () =>
    {
        var root = KitNodes.Rect("Segment", null, typeof(Image), typeof(Button), typeof(SegmentedControlsItem));
        // The clear image draws nothing visible but still catches clicks for the button; the
        // labels cannot, as KitNodes.Text turns off their raycastTarget.
        root.GetComponent<Image>()!.color = Color.clear;
        var item = root.GetComponent<SegmentedControlsItem>()!;
        item.Button = root.GetComponent<Button>();
        // This label and the deselected one both fill the segment, one over the other, so the item
        // has to show only the one that fits its state.
        item.SelectedText = KitNodes.Text("Selected", root, 36f, KitPalette.Ink);
        item.SelectedText.fontStyle = Hostbridge.Glyphmesh.FontStyles.Bold;
        item.SelectedText.rectTransform.Stretch();
        item.DeselectedText = KitNodes.Text("Deselected", root, 36f, KitPalette.Ink3);
        item.DeselectedText.rectTransform.Stretch();
        // Created after the labels, so it is drawn over them.
        var counter = KitNodes.Image("Counter", root, KitPalette.Coral, "pill");
        // Anchor and pivot are the top right corner, so the badge sits 6 units in from the right
        // and 4 down from the top.
        counter.rectTransform.Place(Vector2.one, Vector2.one, new Vector2(-6f, -4f), new Vector2(48f, 36f));
        item.CounterObject = counter.gameObject;
        item.CounterText = KitNodes.Text("Value", counter.transform, 24f, KitPalette.Surface);
        item.CounterText.rectTransform.Stretch();
        return root.gameObject;
    });

    /// <summary>
    /// Static fields are initialised in textual order, so Item and Separator already exist when
    /// this one is created.
    /// </summary>
    public static readonly ViewTemplate Control = new("SegmentedControls", () =>
    {
        var root = KitNodes.Rect("SegmentedControls", null, typeof(SegmentedControls));
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(Width, Height));
        var control = root.GetComponent<SegmentedControls>()!;
        var well = KitNodes.Image("Well", root, KitPalette.Well, "pill");
        well.rectTransform.Stretch();
        control.Root = well.gameObject;
        // Siblings are drawn in order of creation: first the pill, then the separators, then the
        // items, which keeps the texts on top.
        var selection = KitNodes.Image("Selection", well.transform, KitPalette.Surface, "pill");
        // The anchors stretch the pill vertically but meet at the centre horizontally, so its
        // height follows the well less the padding, while its width is 0 until it is set through
        // SelectionRT.
        selection.rectTransform.anchorMin = new Vector2(0.5f, 0f);
        selection.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        selection.rectTransform.offsetMin = new Vector2(0f, Padding);
        selection.rectTransform.offsetMax = new Vector2(0f, -Padding);
        control.SelectionRT = selection.rectTransform;
        control.ParentSeparators = KitNodes.Rect("Separators", well.transform, typeof(SegmentedSeparatorsRow)).Stretch();
        control.ParentSeparators.GetComponent<SegmentedSeparatorsRow>()!.Padding = Padding;
        control.ParentItems = Row("Items", well.transform, Padding, out var items);
        control.LayoutGroup = items;
        control.ItemTemplate = Item;
        control.SeparatorTemplate = Separator;
        return root.gameObject;
    });

    /// <summary>
    /// Child control together with force expand makes the segments fill the row. At the default
    /// width they share 960 - 12 = 948 units.
    /// </summary>
    private static RectTransform Row(string name, Transform parent, int padding, out HorizontalLayoutGroup group)
    {
        var rect = KitNodes.Rect(name, parent, typeof(HorizontalLayoutGroup)).Stretch();
        group = rect.GetComponent<HorizontalLayoutGroup>()!;
        group.padding = new RectOffset(padding, padding, padding, padding);
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandWidth = true;
        group.childForceExpandHeight = true;
        return rect;
    }
}
