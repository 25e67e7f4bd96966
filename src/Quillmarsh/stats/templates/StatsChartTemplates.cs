/*
 * Builds the detailed window's chart as a tree of rectangles and wires its controllers together.
 * Chart creates a horizontal row with the plot, which takes the spare width, and the scale beside
 * it. Inside the plot the horizontal lines, the label rows and the bars are created in that order,
 * so the later ones draw over the earlier. Part, Bar and Block are templates that the controllers
 * and items receive, not children built here. BarsArea gives the lines, the bars and the scale
 * texts the same insets, and their alignment depends on that.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>
/// The chart of the detailed window: bars over the column labels, the scale on the right, and a cover for a
/// period without games. The label blocks' lines run up through the bars as the chart's column dividers.
/// </summary>
internal static class StatsChartTemplates
{
    /// <summary>
    /// Used both as the bottom inset of the bars area and as the height of a block's text strip, so
    /// the bars end where the labels begin.
    /// </summary>
    public const float LabelsHeight = 64f;
    /// <summary>
    /// A scale text is 44 high: centred on the top line it reaches 22 above it, which fits in these
    /// 28.
    /// </summary>
    public const float TopPad = 28f;
    public const float LineWidth = 2f;
    public const float ScaleGap = 16f;

    public static readonly ViewTemplate Part = new("StatsGraphicItemPart", () =>
    {
        RectTransform root = StatsLook.Rect("Part", null, typeof(StatsGraphicItemPart));
        // Tied to the bottom edge over the full width, with the pivot at the bottom: the part
        // starts with no height, and a height given to it later grows upwards.
        root.anchorMin = Vector2.zero;
        root.anchorMax = new Vector2(1f, 0f);
        root.pivot = new Vector2(0.5f, 0f);
        root.sizeDelta = Vector2.zero;
        Image image = StatsLook.Image("Fill", root, StatsKitColors.Main);
        image.rectTransform.Stretch();
        image.raycastTarget = false;
        image.pixelsPerUnitMultiplier = 3f;
        StatsGraphicItemPart part = root.Get<StatsGraphicItemPart>()!;
        part._graphic = image;
        part._selfRT = root;
        // The image gets no sprite of its own here; the part receives both sprites to use on it.
        part._standardSprite = KitSprites.Get("panel_card");
        part._smallSprite = KitSprites.Get("white");
        return root.sceneObject;
    });

    public static readonly ViewTemplate Bar = new("StatsGraphicItem", () =>
    {
        RectTransform root = StatsLook.Rect("Bar", null, typeof(LayoutElement), typeof(CanvasGroup), typeof(StatsGraphicItem));
        root.Get<LayoutElement>()!.flexibleWidth = 1f;
        RectTransform parts = StatsLook.Rect("Parts", root);
        // The parts take the middle 60% of the bar's slot: in a slot 100 wide they are 60 wide,
        // which leaves 40 between neighbouring bars.
        parts.anchorMin = new Vector2(0.2f, 0f);
        parts.anchorMax = new Vector2(0.8f, 1f);
        parts.sizeDelta = Vector2.zero;
        StatsGraphicItem item = root.Get<StatsGraphicItem>()!;
        item._parentForParts = parts;
        item._partTemplate = Part;
        item._canvasGroup = root.Get<CanvasGroup>();
        return root.sceneObject;
    });

    public static readonly ViewTemplate Block = new("StatsVerticalBlockItem", () =>
    {
        RectTransform root = StatsLook.Rect("Block", null, typeof(LayoutElement), typeof(CanvasGroup), typeof(StatsVerticalBlockItem));
        Color lines = StatsLook.Of(StatsThemeColorsKey.stats_graph_lines, StatsKitColors.Separator);
        Image left = Line("Left", root, lines, 0f);
        Image right = Line("Right", root, lines, 1f);
        GlyphmeshText text = StatsLook.Text("Text", root, 32f, StatsLook.Of(StatsThemeColorsKey.stats_graph_text, StatsKitColors.TextSecond), TextAlignment.Center, false);
        // Both vertical anchors sit on the block's bottom edge, so the offsets measure from there
        // and give a strip 64 high. Sideways the text loses 10 + 2 units: a block 100 wide leaves
        // it 88.
        text.rectTransform.anchorMin = Vector2.zero;
        text.rectTransform.anchorMax = new Vector2(1f, 0f);
        text.rectTransform.pivot = new Vector2(0.5f, 0f);
        text.rectTransform.offsetMin = new Vector2(10f, 0f);
        text.rectTransform.offsetMax = new Vector2(-2f, LabelsHeight);
        text.enableWordWrapping = false;
        // With wrapping off, a label too wide for its block shrinks from 32 down to 18 and does
        // not break into a second line.
        text.enableAutoSizing = true;
        text.fontSizeMin = 18f;
        text.fontSizeMax = 32f;
        StatsVerticalBlockItem item = root.Get<StatsVerticalBlockItem>()!;
        item._leftLine = left;
        item._rightLine = right;
        item._text = text;
        item._element = root.Get<LayoutElement>();
        item._canvasGroup = root.Get<CanvasGroup>();
        return root.sceneObject;
    });

    /// <summary>The chart filling <paramref name="parent"/>.</summary>
    public static StatsGraphicController Chart(RectTransform parent)
    {
        RectTransform root = StatsLook.Rect("Chart", parent, typeof(HorizontalLayoutGroup), typeof(StatsGraphicController)).Stretch();
        HorizontalLayoutGroup row = root.Get<HorizontalLayoutGroup>()!;
        row.spacing = ScaleGap;
        row.childControlWidth = true;
        row.childControlHeight = true;
        // Without forced expansion the spare width goes by flexibleWidth, which the plot sets to 1
        // below.
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = true;
        StatsGraphicController chart = root.Get<StatsGraphicController>()!;

        RectTransform plot = StatsLook.Rect("Plot", root, typeof(LayoutElement));
        plot.Get<LayoutElement>()!.flexibleWidth = 1f;
        RectTransform area = BarsArea("Lines", plot);
        Color lines = StatsLook.Of(StatsThemeColorsKey.stats_graph_lines, StatsKitColors.Separator);
        // Shares of the area's height for the bottom, middle and top lines; Scale places its three
        // texts at the same shares, so change both together.
        foreach (float y in new[] { 0f, 0.5f, 1f })
        {
            Image line = StatsLook.Image("Line", area, lines);
            line.rectTransform.anchorMin = new Vector2(0f, y);
            line.rectTransform.anchorMax = new Vector2(1f, y);
            line.rectTransform.sizeDelta = new Vector2(0f, LineWidth);
            line.raycastTarget = false;
        }

        var blocks = plot.sceneObject.Add<StatsVerticalBlocksController>();
        blocks._itemTemplate = Block;
        // Both label rows fill the whole plot, not just the label strip, so the blocks' side lines
        // span its full height. They overlap, which lets blocks being removed stay in place beside
        // the current ones.
        blocks._itemsParent = Row("Labels", plot, false);
        blocks._removingItemsParent = Row("LabelsRemoving", plot, false);
        RectTransform bars = BarsArea("Bars", plot);
        chart._graphItemsParent = Row("Current", bars, true);
        chart._graphItemsParentRemoving = Row("Removing", bars, true);
        chart._itemTemplate = Bar;
        chart._verticalBlocksController = blocks;
        // Comes after the two bar rows, so the cover is the last child of the bars area and draws
        // over them.
        chart._canvasGroupFader = Cover(bars);
        // Added to the root after the plot, which is what puts the scale on the right in the
        // layout row.
        chart._rightTextsController = Scale(root);
        return chart;
    }

    /// <summary>
    /// The pivot equals the anchor, so the line stays inside its block: in a block 100 wide, x = 0
    /// covers 0 to 2 and x = 1 covers 98 to 100.
    /// </summary>
    private static Image Line(string name, RectTransform block, Color color, float x)
    {
        Image line = StatsLook.Image(name, block, color);
        line.rectTransform.anchorMin = new Vector2(x, 0f);
        line.rectTransform.anchorMax = new Vector2(x, 1f);
        line.rectTransform.pivot = new Vector2(x, 0.5f);
        line.rectTransform.sizeDelta = new Vector2(LineWidth, 0f);
        line.raycastTarget = false;
        return line;
    }

    // Where the bars stand: above the labels, below a little room for the top scale text.
    private static RectTransform BarsArea(string name, RectTransform parent)
    {
        // A parent 500 high leaves an area of 500 - 64 - 28 = 408.
        RectTransform area = StatsLook.Rect(name, parent).Stretch();
        area.offsetMin = new Vector2(0f, LabelsHeight);
        area.offsetMax = new Vector2(0f, -TopPad);
        return area;
    }

    /// <summary>
    /// Bars are forced to share the row's width. Label blocks are not: their widths come from each
    /// block's LayoutElement, which the block item holds as _element.
    /// </summary>
    private static RectTransform Row(string name, RectTransform parent, bool isBars)
    {
        RectTransform row = StatsLook.Rect(name, parent, typeof(HorizontalLayoutGroup)).Stretch();
        HorizontalLayoutGroup group = row.Get<HorizontalLayoutGroup>()!;
        group.spacing = 0f;
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandWidth = isBars;
        group.childForceExpandHeight = true;
        return row;
    }

    private static CanvasGroupFader Cover(RectTransform bars)
    {
        RectTransform cover = StatsLook.Rect("NoData", bars, typeof(CanvasGroup), typeof(CanvasGroupFader)).Stretch();
        CanvasGroup group = cover.Get<CanvasGroup>()!;
        // Starts invisible and lets touches through to the bars; the fader gets this group to
        // change it from here.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        Image pill = StatsLook.Image("Pill", cover, StatsLook.Of(StatsThemeColorsKey.stats_bg_third, StatsKitColors.ToggleDefault), "pill");
        pill.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(640f, 96f));
        pill.raycastTarget = false;
        GlyphmeshText text = StatsLook.Text("Text", pill.transform, 36f, StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond), TextAlignment.Center, true);
        text.rectTransform.Stretch(16f);
        text.enableAutoSizing = true;
        text.fontSizeMin = 24f;
        text.fontSizeMax = 36f;
        StatsLook.Localized(text, StatsDetailedScreenTemplate.NoDataKey);
        CanvasGroupFader fader = cover.Get<CanvasGroupFader>()!;
        fader._canvasGroup = group;
        return fader;
    }

    /// <summary>
    /// The layout row stretches the scale to the plot's height, so the same BarsArea insets bring
    /// the texts level with the plot's lines. No width is set here; the controller receives the
    /// LayoutElement and the CanvasGroup.
    /// </summary>
    private static StatsRightTextsController Scale(RectTransform root)
    {
        RectTransform scale = StatsLook.Rect("Scale", root, typeof(LayoutElement), typeof(CanvasGroup), typeof(StatsRightTextsController));
        RectTransform area = BarsArea("Texts", scale);
        Color color = StatsLook.Of(StatsThemeColorsKey.stats_graph_text, StatsKitColors.TextSecond);
        StatsRightTextsController controller = scale.Get<StatsRightTextsController>()!;
        controller._scoreTextTop = ScaleText("Top", area, color, 1f);
        controller._scoreTextMiddle = ScaleText("Middle", area, color, 0.5f);
        controller._scoreTextBottom = ScaleText("Bottom", area, color, 0f);
        controller._canvasGroup = scale.Get<CanvasGroup>();
        controller._layoutElement = scale.Get<LayoutElement>();
        return controller;
    }

    private static GlyphmeshText ScaleText(string name, RectTransform area, Color color, float y)
    {
        GlyphmeshText text = StatsLook.Text(name, area, 30f, color, TextAlignment.Left, false);
        // Both vertical anchors are the same, so 44 is the text's real height, while its width
        // follows the area's.
        text.rectTransform.anchorMin = new Vector2(0f, y);
        text.rectTransform.anchorMax = new Vector2(1f, y);
        text.rectTransform.sizeDelta = new Vector2(0f, 44f);
        text.enableWordWrapping = false;
        return text;
    }
}
