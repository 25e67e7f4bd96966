/*
 * Holds three templates that other screens instantiate: a filter chip, a section card and the
 * metric line the section is filled with. Each builder creates its objects, sets the fixed
 * geometry, and then assigns the references its components need. Section points to Line as its
 * item template and takes its grid sizes from the same height constant, so the two must agree.
 * Line gets its progress badge from the Badge helper.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>The templates of the overall window's chips, sections and metric lines.</summary>
internal static class StatsLineTemplates
{
    /// <summary>
    /// The title ends at 28 + 60 = 88, so lines that start at 104 have 16 units of space above
    /// them.
    /// </summary>
    public const float SectionTitleHeight = 104f;
    /// <summary>
    /// Used for the line's own preferred height and for the section grid's element height; the two
    /// have to match, or lines would overlap or drift apart.
    /// </summary>
    public const float LineHeight = 150f;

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
        label.enableWordWrapping = false;
        // A negative value leaves the layout element's preferred width unset, so it puts no fixed
        // width on the chip. The 180 minimum still holds for short labels.
        element.preferredWidth = -1f;
        Toggle toggle = root.Get<Toggle>()!;
        // The toggle shows no check graphic of its own; TalvToggleColor is given the background
        // and label to show the state instead.
        toggle.graphic = null;
        TalvToggleColor chip = root.Get<TalvToggleColor>()!;
        chip._toggle = toggle;
        chip._background = background;
        chip._text = label;
        root.sceneObject.Add<StatsChipWidth>()._text = label;
        return root.sceneObject;
    });

    public static readonly ViewTemplate Section = new("StatsOverallSection", () =>
    {
        RectTransform root = StatsLook.Rect("Section", null, typeof(LayoutElement), typeof(StatsOverallSection), typeof(StatsUIConfiguratorGrid), typeof(StatsUIConfiguratorVerticalLayout));
        // Made first, so it draws behind the title and the lines.
        Image card = StatsLook.Image("Card", root, StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond), "panel_card");
        card.rectTransform.Stretch();
        card.raycastTarget = false;
        GlyphmeshText title = StatsLook.Text("Title", root, 46f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Left, true);
        StatsLook.Top(title.rectTransform, 28f, 60f, 40f, 40f);
        // This lookup is not guarded: it relies on StatsLook.Text having attached the font
        // component, and would throw without it.
        title.Get<LocalizedTmpFont>()!.NeedArabicScaleInverse = true;
        RectTransform lines = StatsLook.Rect("Lines", root).Stretch();
        StatsOverallSection section = root.Get<StatsOverallSection>()!;
        section._title = title;
        // Line is declared further down, and static fields are initialised in text order. The read
        // works because it sits inside the builder; in a field initialiser up here, Line would
        // still be unset.
        section._itemTemplate = Line;
        section._parentForItems = lines;
        StatsUIConfiguratorGrid grid = root.Get<StatsUIConfiguratorGrid>()!;
        grid._element = root.Get<LayoutElement>();
        grid._elementHeight = LineHeight;
        // The height beyond the lines is 104 + 24 = 128: the title band and a margin under the
        // last line. The vertical offset below uses the 104 alone, since it marks where the lines
        // begin.
        grid._additionalHeight = SectionTitleHeight + 24f;
        StatsUIConfiguratorVerticalLayout vertical = root.Get<StatsUIConfiguratorVerticalLayout>()!;
        vertical._element = root.Get<LayoutElement>();
        vertical._topOffset = SectionTitleHeight;
        vertical._space = 0f;
        section._grid = grid;
        section._verticalLayout = vertical;
        return root.sceneObject;
    });

    public static readonly ViewTemplate Line = new("StatsOverallItem", () =>
    {
        RectTransform root = StatsLook.Rect("Line", null, typeof(LayoutElement), typeof(StatsOverallItem));
        // The whole line is the button, which is why the images on it have their raycast target
        // turned off.
        Button button = StatsLook.Tappable(root);
        root.Get<LayoutElement>()!.preferredHeight = LineHeight;
        Color first = StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst);
        Color second = StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond);
        Image iconBack = StatsLook.Image("IconBackground", root, StatsLook.Of(StatsThemeColorsKey.stats_metrics_icon_bg, StatsKitColors.IconBackground), "circle");
        iconBack.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -22f), new Vector2(104f, 104f));
        iconBack.raycastTarget = false;
        Image icon = StatsLook.Image("Icon", iconBack.transform, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main));
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(60f, 60f));
        icon.raycastTarget = false;
        GlyphmeshText title = StatsLook.Text("Title", root, 40f, first, TextAlignment.Left, true);
        // The icon ends at 40 + 104 = 144 from the left, and both texts start 28 units further on,
        // at 172.
        StatsLook.Top(title.rectTransform, 22f, 54f, 172f, 330f);
        title.enableWordWrapping = false;
        title.overflowMode = TextOverflow.Ellipsis;
        GlyphmeshText description = StatsLook.Text("Description", root, 34f, second, TextAlignment.TopLeft, false);
        // Starts 6 units under the title, which ends at 22 + 54 = 76, and ends at 130 of the
        // line's 150. On the right it stops at 340, clear of the badge, which reaches 96 + 200 =
        // 296 in from that edge.
        StatsLook.Top(description.rectTransform, 82f, 48f, 172f, 340f);
        description.enableWordWrapping = true;
        GlyphmeshText value = StatsLook.Text("Value", root, 46f, first, TextAlignment.Right, true);
        // Anchored to the top right corner, 96 units in. The detail marker takes up 36 to 80 from
        // that edge, so 16 units stay free between them.
        value.rectTransform.Place(Vector2.one, Vector2.one, new Vector2(-96f, -18f), new Vector2(320f, 60f));
        value.enableWordWrapping = false;
        value.enableAutoSizing = true;
        value.fontSizeMin = 28f;
        value.fontSizeMax = 46f;
        Image marker = StatsLook.Image("Detail", root, StatsKitColors.TextSecond.SetA(0.5f), "icon_forward");
        marker.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-36f, 0f), new Vector2(44f, 44f));
        marker.raycastTarget = false;
        StatsProgressBadge badge = Badge(root);
        StatsOverallItem item = root.Get<StatsOverallItem>()!;
        item._icon = icon;
        item._title = title;
        item._description = description;
        item._score = value;
        // The item holds the font components apart from the texts, for the title and description
        // only.
        item._titleFont = title.Get<LocalizedTmpFont>();
        item._descriptionFont = description.Get<LocalizedTmpFont>();
        item._button = button;
        item._detailMarker = marker.sceneObject;
        item._badge = badge;
        item._layoutElement = root.Get<LayoutElement>();
        return root.sceneObject;
    });

    /// <summary>
    /// Places the badge under the value: the value ends at 18 + 60 = 78 from the top, and the badge
    /// runs from 84 to 134 with the same right edge.
    /// </summary>
    private static StatsProgressBadge Badge(RectTransform parent)
    {
        Image background = StatsLook.Image("Badge", parent, StatsKitColors.ProgressUp, "pill");
        background.rectTransform.Place(Vector2.one, Vector2.one, new Vector2(-96f, -84f), new Vector2(200f, 50f));
        background.raycastTarget = false;
        StatsProgressBadge badge = background.sceneObject.Add<StatsProgressBadge>();
        // The arrow is a transparent holder with the visible glyph as its child. The badge
        // component gets the holder, so a rotation applied to it adds to the glyph's own quarter
        // turn and does not replace it.
        Image arrow = StatsLook.Image("Arrow", background.transform, Color.clear);
        arrow.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(32f, 32f));
        Image glyph = StatsLook.Image("Glyph", arrow.transform, StatsKitColors.TextInversed, "icon_forward");
        glyph.rectTransform.Stretch();
        glyph.rectTransform.localEulerAngles = new Vector3(0f, 0f, 90f);
        GlyphmeshText text = StatsLook.Text("Text", background.transform, 30f, StatsKitColors.TextInversed, TextAlignment.Center, true);
        text.rectTransform.Stretch();
        text.rectTransform.offsetMin = new Vector2(44f, 0f);
        text.rectTransform.offsetMax = new Vector2(-12f, 0f);
        text.enableWordWrapping = false;
        text.enableAutoSizing = true;
        text.fontSizeMin = 20f;
        text.fontSizeMax = 30f;
        // The background starts in the up colour; the badge keeps both colours along with the
        // image, so it can switch between them.
        badge._background = background;
        badge._arrow = arrow;
        badge._progressText = text;
        badge._upColor = StatsKitColors.ProgressUp;
        badge._downColor = StatsKitColors.ProgressDown;
        return badge;
    }
}
