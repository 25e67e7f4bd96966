/*
 * Builds the node trees for tab chips, sections and metric lines in code, each template pairing a
 * name with a builder that returns a parentless root object. The section builder hands its
 * StatsOverallSection one of two line templates, chosen by device type. Both line builders start
 * from Parts, which creates the nodes, wires them to StatsOverallItem and adds a Badge; they then
 * set placement, alignment and text fitting. Many insets are sums of neighbouring sizes, so a
 * changed icon, badge or marker size means changing the texts beside it too.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Utils;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>The templates of the overall window's chips, sections and metric lines.</summary>
internal static class StatsLineTemplates
{
    /// <summary>
    /// The title box ends at 28 + 60 = 88, so 16 units stay free before the first line.
    /// </summary>
    public const float SectionTitleHeight = 104f;
    public const float LineHeight = 150f;
    public const float TabletLineHeight = 280f;

    public static readonly ViewTemplate Chip = new("StatsTabChip", () =>
    {
        RectTransform root = StatsLook.Rect("Chip", null, typeof(Toggle), typeof(LayoutElement), typeof(TalvToggleColor));
        LayoutElement element = root.Get<LayoutElement>()!;
        element.preferredHeight = 88f;
        element.minWidth = 180f;
        Image background = StatsLook.Image("Background", root, StatsKitColors.ToggleDefault, "pill");
        background.rectTransform.Stretch();
        GlyphmeshText label = StatsLook.Text("Label", root, 38f, StatsKitColors.TextSecond, TextAlignment.Center, true);
        label.rectTransform.Stretch();
        // On one line, the label's preferred width is that of its whole text, which StatsChipWidth
        // measures.
        label.enableWordWrapping = false;
        // Only a starting value: StatsChipWidth overwrites it in LateUpdate with the larger of 180
        // and the label's width plus 112, so a 100-wide label gives 212 and a 40-wide one 180.
        element.preferredWidth = -1f;
        Toggle toggle = root.Get<Toggle>()!;
        toggle.graphic = null;
        TalvToggleColor chip = root.Get<TalvToggleColor>()!;
        chip._toggle = toggle;
        chip._background = background;
        chip._text = label;
        root.sceneObject.Add<StatsChipWidth>()._text = label;
        return root.sceneObject;
    });

    /// <summary>
    /// The builder reads Line and TabletLine, which are declared below it. Static fields initialise
    /// in text order, so it must not run until the class has finished initialising, or it would
    /// pick up null.
    /// </summary>
    public static readonly ViewTemplate Section = new("StatsOverallSection", () =>
    {
        RectTransform root = StatsLook.Rect("Section", null, typeof(LayoutElement), typeof(StatsOverallSection), typeof(StatsUIConfiguratorGrid), typeof(StatsUIConfiguratorVerticalLayout));
        Image card = StatsLook.Image("Card", root, StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond), "panel_card");
        card.rectTransform.Stretch();
        card.raycastTarget = false;
        GlyphmeshText title = StatsLook.Text("Title", root, 46f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Left, true);
        StatsLook.Top(title.rectTransform, 28f, 60f, 40f, 40f);
        // Nothing here adds a LocalizedTmpFont, so the text node must already carry one when it
        // comes back from StatsLook.
        title.Get<LocalizedTmpFont>()!.NeedArabicScaleInverse = true;
        // Both configurators place lines from the top of this rectangle, so it starts under the title.
        RectTransform lines = StatsLook.Rect("Lines", root).Stretch();
        lines.offsetMax = new Vector2(0f, -SectionTitleHeight);
        StatsOverallSection section = root.Get<StatsOverallSection>()!;
        section._title = title;
        // A tablet's grid cell is about half a phone line wide: its lines stack their parts instead.
        section._itemTemplate = ScreenUtils.IsTablet ? TabletLine : Line;
        section._parentForItems = lines;
        StatsUIConfiguratorGrid grid = root.Get<StatsUIConfiguratorGrid>()!;
        grid._element = root.Get<LayoutElement>();
        grid._elementHeight = TabletLineHeight;
        // Height outside the rows: 104 for the title plus 24 more, 128 in all.
        grid._additionalHeight = SectionTitleHeight + 24f;
        StatsUIConfiguratorVerticalLayout vertical = root.Get<StatsUIConfiguratorVerticalLayout>()!;
        vertical._element = root.Get<LayoutElement>();
        vertical._topOffset = SectionTitleHeight;
        vertical._topOffsetHidden = true;
        vertical._space = 0f;
        section._grid = grid;
        section._verticalLayout = vertical;
        return root.sceneObject;
    });

    /// <summary>A phone's line: the value and its badge beside the title and the description.</summary>
    public static readonly ViewTemplate Line = new("StatsOverallItem", () =>
    {
        LineParts parts = Parts(LineHeight, 40f, 34f, 46f, 104f, new Vector2(200f, 50f));
        parts.IconBack.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -22f), new Vector2(104f, 104f));
        // The left inset of 172 is the icon's 40 offset, its 104 width and a gap of 28; the
        // description uses the same inset to line up.
        StatsLook.Top(parts.Title.rectTransform, 22f, 54f, 172f, 330f);
        // The badge reaches 96 + 200 = 296 in from the right edge, so a right inset of 340 keeps
        // wrapped text 44 clear of it.
        StatsLook.Top(parts.Description.rectTransform, 82f, 48f, 172f, 340f);
        parts.Value.alignment = TextAlignment.Right;
        // Tall enough for the Arabic font's line at full size, centred where the value sits.
        parts.Value.rectTransform.Place(Vector2.one, Vector2.one, new Vector2(-96f, 0f), new Vector2(320f, 98f));
        // Takes up 36 + 44 = 80 at the right edge, which leaves 16 before the value and badge at
        // 96.
        parts.Marker.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(44f, 44f));
        ((RectTransform)parts.Badge.transform).Place(Vector2.one, Vector2.one, new Vector2(-96f, -84f), new Vector2(200f, 50f));
        return parts.Root.sceneObject;
    });

    /// <summary>
    /// A tablet's grid cell: title, then the value with its badge, then the description, all across the cell.
    /// The cell's height is fixed, so the texts shrink to fit rather than run out of it; their boxes are tall
    /// enough for the Arabic font's lines at full size, so only width makes them shrink.
    /// </summary>
    public static readonly ViewTemplate TabletLine = new("StatsOverallItemTablet", () =>
    {
        // The icon's 28 offset and 76 width, plus a gap of 20.
        const float left = 124f;
        // The marker's 28 offset and 40 width, plus a gap of 8.
        const float right = 76f;
        LineParts parts = Parts(TabletLineHeight, 38f, 32f, 46f, 76f, new Vector2(160f, 48f));
        parts.IconBack.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(28f, -24f), new Vector2(76f, 76f));
        StatsLook.Top(parts.Title.rectTransform, 8f, 80f, left, right);
        parts.Title.enableAutoSizing = true;
        // A narrow window's cell is only about 300 wide: long titles ("Percentuale di vittorie") shrink further.
        parts.Title.fontSizeMin = 22f;
        // Matches the title size passed to Parts, as the description's 32 does below; auto-sizing
        // works between these bounds, so change both places together.
        parts.Title.fontSizeMax = 38f;
        parts.Value.alignment = TextAlignment.Left;
        // The value shares its row with the badge, which a long time widens: it may shrink further than on phones.
        parts.Value.fontSizeMin = 24f;
        // The extra 176 is the badge's 160 width plus a gap of 16, so the value stops at 252 from
        // the right edge.
        StatsLook.Top(parts.Value.rectTransform, 54f, 100f, left, right + 176f);
        ((RectTransform)parts.Badge.transform).Place(Vector2.one, Vector2.one, new Vector2(-right, -80f), new Vector2(160f, 48f));
        StatsLook.Top(parts.Description.rectTransform, 140f, 120f, left, right);
        parts.Description.enableAutoSizing = true;
        parts.Description.fontSizeMin = 22f;
        parts.Description.fontSizeMax = 32f;
        parts.Marker.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(40f, 40f));
        return parts.Root.sceneObject;
    });

    /// <summary>
    /// Carries the nodes a form still has to place; the icon inside its disc and the button are
    /// finished in Parts.
    /// </summary>
    private sealed record LineParts(RectTransform Root, Image IconBack, GlyphmeshText Title, GlyphmeshText Description, GlyphmeshText Value, Image Marker, StatsProgressBadge Badge);

    /// <summary>A line's parts, wired to its item, with the font sizes of its form; the forms place them.</summary>
    private static LineParts Parts(float height, float titleSize, float descriptionSize, float valueSize, float iconBackSize, Vector2 badgeSize)
    {
        RectTransform root = StatsLook.Rect("Line", null, typeof(LayoutElement), typeof(StatsOverallItem));
        // The root's clear image catches taps across the whole line, so the icon, marker and badge
        // images switch off their own raycasts.
        Button button = StatsLook.Tappable(root);
        root.Get<LayoutElement>()!.preferredHeight = height;
        Color first = StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst);
        Color second = StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond);
        Image iconBack = StatsLook.Image("IconBackground", root, StatsLook.Of(StatsThemeColorsKey.stats_metrics_icon_bg, StatsKitColors.IconBackground), "circle");
        iconBack.raycastTarget = false;
        Image icon = StatsLook.Image("Icon", iconBack.transform, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main));
        // Keeps the icon at the same share of its disc in both forms: a 104 disc gives 60, a 76
        // disc about 43.8.
        float iconSize = iconBackSize * 60f / 104f;
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(iconSize, iconSize));
        icon.raycastTarget = false;
        GlyphmeshText title = StatsLook.Text("Title", root, titleSize, first, TextAlignment.Left, true);
        title.enableWordWrapping = false;
        // Without wrapping or auto-sizing, a long title on the phone line is cut with an ellipsis;
        // the tablet form turns auto-sizing on and shrinks it first.
        title.overflowMode = TextOverflow.Ellipsis;
        GlyphmeshText description = StatsLook.Text("Description", root, descriptionSize, second, TextAlignment.TopLeft, false);
        description.enableWordWrapping = true;
        GlyphmeshText value = StatsLook.Text("Value", root, valueSize, first, TextAlignment.Right, true);
        value.enableWordWrapping = false;
        value.enableAutoSizing = true;
        // A default floor that a form may replace once Parts returns: the phone line keeps 28, the
        // tablet line lowers it to 24.
        value.fontSizeMin = 28f;
        value.fontSizeMax = valueSize;
        Image marker = StatsLook.Image("Detail", root, StatsKitColors.TextSecond.SetA(0.5f), "icon_forward");
        marker.raycastTarget = false;
        // Sets the badge's size only. Each form passes the same size again when it places the
        // badge, so the two must be changed together.
        StatsProgressBadge badge = Badge(root, badgeSize);
        StatsOverallItem item = root.Get<StatsOverallItem>()!;
        item._icon = icon;
        item._title = title;
        item._description = description;
        item._score = value;
        item._titleFont = title.Get<LocalizedTmpFont>();
        item._descriptionFont = description.Get<LocalizedTmpFont>();
        item._button = button;
        item._detailMarker = marker.sceneObject;
        item._badge = badge;
        item._layoutElement = root.Get<LayoutElement>();
        return new LineParts(root, iconBack, title, description, value, marker, badge);
    }

    private static StatsProgressBadge Badge(RectTransform parent, Vector2 size)
    {
        Image background = StatsLook.Image("Badge", parent, StatsKitColors.ProgressUp, "pill");
        background.rectTransform.sizeDelta = size;
        background.raycastTarget = false;
        StatsProgressBadge badge = background.sceneObject.Add<StatsProgressBadge>();
        // A clear holder for the glyph: the badge component receives this node, not the visible
        // image inside it.
        Image arrow = StatsLook.Image("Arrow", background.transform, Color.clear);
        arrow.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(32f, 32f));
        Image glyph = StatsLook.Image("Glyph", arrow.transform, StatsKitColors.TextInversed, "icon_forward");
        glyph.rectTransform.Stretch();
        // The quarter turn sits on the inner glyph, so the arrow node given to the badge starts
        // unrotated.
        glyph.rectTransform.localEulerAngles = new Vector3(0f, 0f, 90f);
        GlyphmeshText text = StatsLook.Text("Text", background.transform, 30f, StatsKitColors.TextInversed, TextAlignment.Center, true);
        text.rectTransform.Stretch();
        // Reserves 44 on the left for the arrow and, with the next line, 12 on the right: a
        // 200-wide badge leaves 144 for text, a 160-wide one 104.
        text.rectTransform.offsetMin = new Vector2(44f, 0f);
        text.rectTransform.offsetMax = new Vector2(-12f, 0f);
        text.enableWordWrapping = false;
        text.enableAutoSizing = true;
        text.fontSizeMin = 18f;
        text.fontSizeMax = 30f;
        badge._background = background;
        badge._arrow = arrow;
        badge._progressText = text;
        badge._upColor = StatsKitColors.ProgressUp;
        badge._downColor = StatsKitColors.ProgressDown;
        return badge;
    }
}
