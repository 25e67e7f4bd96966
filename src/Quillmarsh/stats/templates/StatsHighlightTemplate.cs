/*
 * Lays out one highlight card and connects it to its StatsHighlightItem. The heights form a fixed
 * frame: a header line, a top band for icon and title, and a bottom band for two bars, with the
 * description stretching over what remains between them. Row builds both bars from the same
 * pattern, differing in name, offset and colour, and returns the part that the item keeps. Text
 * and bar lengths are not set here, only the objects that carry them.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>A highlight card: its header above a card with the metric's icon, title, sentence and the two period bars.</summary>
internal static class StatsHighlightTemplate
{
    /// <summary>
    /// The icon and title fill 20 to 76 from the content's top, so the description starts 8 units
    /// below them.
    /// </summary>
    public const float TopPart = 84f;
    /// <summary>
    /// The upper row ends at 69 + 44 = 113 from the bottom, which leaves 16 units between the bars
    /// and the description.
    /// </summary>
    public const float BarsPart = 129f;
    public const float RowHeight = 44f;
    public const float Inset = 24f;
    public const float ValueWidth = 150f;

    public static readonly ViewTemplate Card = new("StatsHighlightItem", () =>
    {
        RectTransform root = StatsLook.Rect("Highlight", null, typeof(LayoutElement), typeof(StatsHighlightItem));
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = new Vector2(0f, 1f);
        root.pivot = new Vector2(0f, 1f);
        // Room for one minimum description height, plus the 44 of the header line. If that line's
        // height changes, this sum and the content's top offset must change with it.
        root.Get<LayoutElement>()!.preferredHeight = StatsHighlightItem.FixedHeight + StatsHighlightItem.MinDescriptionHeight + 44f;
        Color first = StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst);
        Color second = StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond);
        GlyphmeshText header = StatsLook.Text("Header", root, 38f, first, TextAlignment.TopLeft, true);
        StatsLook.Top(header.rectTransform, 0f, 44f, 8f, 8f);
        header.enableWordWrapping = true;

        RectTransform content = StatsLook.Rect("Content", root).Stretch();
        // Pulls the content's top below the header line and its gap, so the card image does not
        // run under the header.
        content.offsetMax = new Vector2(0f, -(44f + StatsHighlightItem.HeaderGap));
        Image card = StatsLook.Image("Card", content, StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond), "panel_card");
        card.rectTransform.Stretch();
        card.raycastTarget = false;
        Image iconBack = StatsLook.Image("IconBackground", content, StatsLook.Of(StatsThemeColorsKey.stats_metrics_icon_bg, StatsKitColors.IconBackground), "circle");
        iconBack.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Inset, -20f), new Vector2(56f, 56f));
        iconBack.raycastTarget = false;
        Image icon = StatsLook.Image("Icon", iconBack.transform, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main));
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(34f, 34f));
        icon.raycastTarget = false;
        GlyphmeshText title = StatsLook.Text("Title", content, 38f, first, TextAlignment.Left, true);
        // The icon circle ends at 24 + 56 = 80 from the left, so text from 100 leaves 20 between
        // them. The title shares the circle's top and height, which centres both on one line.
        StatsLook.Top(title.rectTransform, 20f, 56f, 100f, Inset);
        title.enableWordWrapping = false;
        title.overflowMode = TextOverflow.Ellipsis;
        GlyphmeshText description = StatsLook.Text("Description", content, 32f, second, TextAlignment.TopLeft, false);
        description.rectTransform.Stretch();
        // Set after Stretch, so that these offsets stand. Only the description absorbs extra card
        // height; the bands above and below keep theirs.
        description.rectTransform.offsetMin = new Vector2(Inset, BarsPart);
        description.rectTransform.offsetMax = new Vector2(-Inset, -TopPart);
        description.enableWordWrapping = true;

        StatsHighlightItem item = root.Get<StatsHighlightItem>()!;
        item._header = header;
        item._title = title;
        item._description = description;
        // The font components come from the text objects themselves, so StatsLook.Text must have
        // put them there.
        item._headerFont = header.Get<LocalizedTmpFont>();
        item._descriptionFont = description.Get<LocalizedTmpFont>();
        item._icon = icon;
        // Offsets count from the bottom: the current period sits at 13 + 44 + 12 = 69, above the
        // previous one at 13, with 12 units between the rows.
        item._currentData = Row("Current", content, 13f + RowHeight + 12f, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main));
        item._previousData = Row("Previous", content, 13f, StatsLook.Of(StatsThemeColorsKey.stats_highlight_previous, StatsKitColors.TextSecond));
        item._layoutElement = root.Get<LayoutElement>();
        item._content = content;
        return root.sceneObject;
    });

    /// <summary>
    /// The row hangs on the content's bottom edge, so it keeps its place when the card grows
    /// taller. Its height is fixed by giving both offsets from that same edge.
    /// </summary>
    private static StatsHighlightItemPart Row(string name, RectTransform content, float bottom, Color barColor)
    {
        RectTransform row = StatsLook.Rect(name, content, typeof(StatsHighlightItemPart));
        row.anchorMin = Vector2.zero;
        row.anchorMax = new Vector2(1f, 0f);
        row.pivot = new Vector2(0.5f, 0f);
        row.offsetMin = new Vector2(Inset, bottom);
        row.offsetMax = new Vector2(-Inset, bottom + RowHeight);
        Color first = StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst);
        GlyphmeshText value = StatsLook.Text("Value", row, 36f, first, TextAlignment.Left, true);
        value.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.zero, new Vector2(ValueWidth, RowHeight));
        value.enableWordWrapping = false;
        value.enableAutoSizing = true;
        value.fontSizeMin = 24f;
        value.fontSizeMax = 36f;
        // A child of the value text that fills the same 150 units, aligned right while the value
        // is aligned left, so the two share the space from opposite ends.
        GlyphmeshText additional = StatsLook.Text("Additional", value.transform, 26f, StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond), TextAlignment.Right, false);
        additional.rectTransform.Stretch();
        additional.enableWordWrapping = false;

        RectTransform track = StatsLook.Rect("Track", row);
        track.anchorMin = Vector2.zero;
        track.anchorMax = Vector2.one;
        // The track starts at 150 + 16 = 166 and runs to the row's right edge. It is the full
        // length against which the bar is measured.
        track.offsetMin = new Vector2(ValueWidth + 16f, 0f);
        track.offsetMax = Vector2.zero;
        Image bar = StatsLook.Image("Bar", track, barColor, "pill");
        bar.raycastTarget = false;
        RectTransform barRect = bar.rectTransform;
        barRect.anchorMin = Vector2.zero;
        barRect.anchorMax = Vector2.one;
        // With the pivot on the left edge, a change of the bar's width moves only its right end.
        // As built, the bar fills the whole track.
        barRect.pivot = new Vector2(0f, 0.5f);
        barRect.sizeDelta = Vector2.zero;
        // A child of the bar, so the label follows the bar's size and draws over it.
        GlyphmeshText period = StatsLook.Text("Period", barRect, 28f, StatsKitColors.TextInversed, TextAlignment.Left, true);
        period.rectTransform.Stretch();
        period.enableWordWrapping = false;

        StatsHighlightItemPart part = row.Get<StatsHighlightItemPart>()!;
        part._valueText = value;
        part._additionalValueText = additional;
        part._periodNameText = period;
        part._dateRect = period.rectTransform;
        part._barRect = barRect;
        return part;
    }
}
