/*
 * Builds the object trees of the first segmented control in code, as three templates: the whole
 * control, one segment and one separator. Control makes the well, puts the selection pill,
 * separators row and items row into it in that order, and hands each part to the SegmentedControls
 * component along with the other two templates. Colours are looked up by theme key while a
 * template's function runs, with a KitPalette colour as fallback. The internal helpers for labels,
 * separators and corner pills can be used by other code in the assembly.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The first segmented control in the game's look, in the current theme's colours: a rounded well with a pill
/// sliding behind the selected segment, faint separators and coral counters.
/// </summary>
public static class SegmentedControlsTemplates
{
    public const float Width = 960f;
    public const float Height = 96f;
    /// <summary>
    /// The pill, the separators row and the items row share this inset so that they line up: a well
    /// 96 high leaves a pill of 96 - 2 * 6 = 84.
    /// </summary>
    public const int Padding = 6;

    public static readonly ViewTemplate Separator = new("SegmentedControlsSeparator", () =>
    {
        return SeparatorImage().sceneObject;
    });

    public static readonly ViewTemplate Item = new("SegmentedControlsItem", () =>
    {
        // The components listed here are the ones fetched below with a null-forgiving Get;
        // dropping one from the list makes those lines fail.
        var root = KitTemplates.Node("Segment", null, typeof(Image), typeof(Button), typeof(SegmentedControlsItem));
        // Clear, so that the well and the sliding pill show through the segment.
        root.Get<Image>()!.color = Color.clear;
        var item = root.Get<SegmentedControlsItem>()!;
        item.Button = root.Get<Button>();
        (item.SelectedText, item.DeselectedText) = Labels(root);
        var counter = CornerPill("Counter", root, 48f, out var value);
        item.CounterObject = counter.sceneObject;
        item.CounterText = value;
        return root.sceneObject;
    });

    public static readonly ViewTemplate Control = new("SegmentedControls", () =>
    {
        var root = KitTemplates.Node("SegmentedControls", null, typeof(SegmentedControls));
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(Width, Height));
        var control = root.Get<SegmentedControls>()!;
        var well = KitTemplates.Image("Well", root, Themed("segmented_controls_bg", KitPalette.Well), "pill");
        well.rectTransform.Stretch();
        control.Root = well.sceneObject;
        // Created before the separators and items because later siblings draw over earlier ones;
        // placed after them, the pill would cover the labels.
        var selection = KitTemplates.Image("Selection", well.transform, Themed("popup_background", KitPalette.Surface), "pill");
        // Both anchors share x = 0.5 and span y from 0 to 1, so the height follows the well less
        // the padding at top and bottom. The x offsets are both 0, which leaves the pill with no
        // width until it is sized through SelectionRT.
        selection.rectTransform.anchorMin = new Vector2(0.5f, 0f);
        selection.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        selection.rectTransform.offsetMin = new Vector2(0f, Padding);
        selection.rectTransform.offsetMax = new Vector2(0f, -Padding);
        control.SelectionRT = selection.rectTransform;
        control.ParentSeparators = KitTemplates.Node("Separators", well.transform, typeof(SegmentedSeparatorsRow)).Stretch();
        control.ParentSeparators.Get<SegmentedSeparatorsRow>()!.Padding = Padding;
        control.ParentItems = Row("Items", well.transform, Padding, out var items);
        control.LayoutGroup = items;
        control.ItemTemplate = Item;
        control.SeparatorTemplate = Separator;
        return root.sceneObject;
    });

    /// <summary>The current theme's colour of the key; the light look while no theme has it.</summary>
    internal static Color Themed(string key, Color light) => Quillmarsh.ThemeColors.Get(key, light);

    internal static Image SeparatorImage()
    {
        var image = KitTemplates.Image("Separator", null, Themed("segmented_controls_separator", KitPalette.Separator));
        // The line is 96 - 48 = 48 high, half the height of the control.
        image.rectTransform.sizeDelta = new Vector2(3f, Height - 48f);
        return image;
    }

    /// <summary>A segment's two labels over each other: bold ink when selected, softer ink when not.</summary>
    internal static (GlyphmeshText Selected, GlyphmeshText Deselected) Labels(RectTransform root)
    {
        // Both labels fill the same root, so switching between them does not move the text.
        var selected = KitTemplates.Text("Selected", root, 36f, Themed("Label", KitPalette.Ink));
        selected.fontStyle = TextStyles.Bold;
        selected.rectTransform.Stretch();
        var deselected = KitTemplates.Text("Deselected", root, 36f, Themed("segmented_controls_deselect_text", KitPalette.Ink3));
        deselected.rectTransform.Stretch();
        return (selected, deselected);
    }

    /// <summary>A small coral pill in a segment's top right corner, for counters and badges.</summary>
    internal static Image CornerPill(string name, Transform? parent, float width, out GlyphmeshText text)
    {
        var pill = KitTemplates.Image(name, parent, Themed("segmented_controls_counter_bg", KitPalette.Coral), "pill");
        // Pinned to the top right corner, then moved 6 left and 4 down. The caller picks the
        // width, 48 for a segment's counter, while the height is fixed at 36.
        pill.rectTransform.Place(Vector2.one, Vector2.one, new Vector2(-6f, -4f), new Vector2(width, 36f));
        text = KitTemplates.Text("Value", pill.transform, 22f, Themed("segmented_controls_counter_text", KitPalette.Surface));
        text.rectTransform.Stretch();
        return pill;
    }

    private static RectTransform Row(string name, Transform parent, int padding, out HorizontalLayoutGroup group)
    {
        var rect = KitTemplates.Node(name, parent, typeof(HorizontalLayoutGroup)).Stretch();
        group = rect.Get<HorizontalLayoutGroup>()!;
        group.padding = new RectOffset(padding, padding, padding, padding);
        // The group sizes its children itself: with equal layout sizes and no spacing, four
        // segments in a width of 960 get (960 - 12) / 4 = 237 each.
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandWidth = true;
        group.childForceExpandHeight = true;
        return rect;
    }
}
