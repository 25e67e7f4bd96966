/*
 * Builds the month page and its smaller pieces in code as view templates. Page lays its content
 * out from the top edge down with the constants below, then hands the behaviour the nodes, sprites
 * and templates it needs to fill in a month. Days, fillers and weekday labels are not created
 * here, only their templates are passed on. Row and Size keep the two sides of the layout in step:
 * rows do not resize their children, so each child must carry its own size.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static DailyChallenge.DailyChallengeViewNodes;

namespace DailyChallenge;

/// <summary>A month page: title and counter, a card with the weekday labels and six rows of seven days, and the trophy.</summary>
internal static class DailyChallengeMonthTemplates
{
    /// <summary>
    /// Side of a day cell. Fillers, weekday labels, the selection mark and the rows' spacing
    /// controller share it, so columns line up only while they all use this value. Seven cells take
    /// 840 of the 960 units left between the paddings at PageWidth, leaving 120 for the gaps.
    /// </summary>
    public const float DaySize = 120f;
    /// <summary>
    /// Distance from one row's top to the next. It exceeds DaySize by 12, which is the vertical gap
    /// between days.
    /// </summary>
    public const float RowHeight = 132f;
    public const float RowPadding = 60f;
    public const float CardTop = 180f;
    public const float PageWidth = 1080f;

    /// <summary>How far below the page's top the trophy's centre lies.</summary>
    public const float CupCentreFromTop = CardTop + 96f + 6f * RowHeight + 40f + 16f;

    /// <summary>The height the page is laid out for; a shorter page shows it scaled down.</summary>
    public const float DesignHeight = 1240f;

    /// <summary>
    /// The builder reads WeekdayLabel and Filler, which are declared further down. Static fields
    /// are initialised in textual order, so the builder must not run before the type has finished
    /// initialising.
    /// </summary>
    public static readonly ViewTemplate Page = new("DailyChallengeMonthPage", () =>
    {
        RectTransform cell = KitTemplates.Node("MonthPage", null);
        var page = cell.sceneObject.Add<DailyChallengeCalendarMonthBehaviour>();
        RectTransform root = KitTemplates.Node("Content", cell, typeof(DailyChallengePageFit));
        // Anchored and pivoted at the top centre, so when DailyChallengePageFit scales the content
        // it shrinks towards the page's top edge and stays centred.
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 1f);
        root.pivot = new Vector2(0.5f, 1f);
        root.sizeDelta = new Vector2(DailyChallengeMonthTemplates.PageWidth, DesignHeight);
        // DailyChallengePageFit does nothing while its DesignHeight is zero. With 1240 set, a page
        // 620 high is drawn at scale 0.5, and the width given above is replaced by the page's
        // width divided by that scale.
        root.Get<DailyChallengePageFit>()!.DesignHeight = DesignHeight;
        page.PrefabId = DailyChallengeCalendarMonthData.PrefabId;
        // The 170 units of heading end 10 above the card, which starts at CardTop.
        page.MonthInfoParentTransform = KitTemplates.Node("MonthInfo", root).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(720f, 170f));

        // 96 for the weekday strip, 792 for six rows and 40 of foot make 928. CupCentreFromTop
        // repeats this sum, so a change here has to be made there too.
        float cardHeight = 96f + 6f * RowHeight + 40f;
        RectTransform card = Image("Card", root, DailyThemeColorKey.back_calendar_month, "panel_card").rectTransform;
        card.anchorMin = new Vector2(0f, 1f);
        card.anchorMax = Vector2.one;
        card.pivot = new Vector2(0.5f, 1f);
        // Equal insets of 40 left and right keep the card centred, which is why an anchored x of 0
        // below leaves them intact. The height is set last, because the offsets have just made it
        // zero.
        card.offsetMin = new Vector2(40f, 0f);
        card.offsetMax = new Vector2(-40f, 0f);
        card.anchoredPosition = new Vector2(0f, -CardTop);
        card.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, cardHeight);

        // The weekday row is turned back for Arabic: its labels run from the last weekday to the first, left to right.
        page.DaysContent = Row("Weekdays", root, -CardTop - 16f, 80f, out DailyChallengeCalendarLayoutGroupSpacesController weekdaySpaces);
        // The weekday row goes in first, so RowsGroupsList holds seven entries and RowsList six:
        // the spacing controller of RowsList[i] is RowsGroupsList[i + 1].
        page.RowsGroupsList.Add(weekdaySpaces);
        page.DaysContent.sceneObject.Add<TransformArabicFixer>();
        page.WeekdayLabelTemplate = WeekdayLabel;
        // Six rows cover the longest case, a 31-day month starting on the last weekday: 6 + 31 =
        // 37 cells, more than five rows hold. Row 0 starts 276 below the top, where the weekday
        // row ends, and row 5 ends at 1068, 40 above the card's foot.
        for (int i = 0; i < 6; i++)
        {
            RectTransform row = Row("Row" + i, root, -CardTop - 96f - i * RowHeight, RowHeight, out DailyChallengeCalendarLayoutGroupSpacesController spaces);
            page.RowsList.Add(row);
            page.RowsGroupsList.Add(spaces);
        }

        page.StarDayTemplate = DailyChallengeDayTemplates.StarDay;
        page.ImageDayTemplate = DailyChallengeDayTemplates.ImageDay;
        page.FillerTemplate = Filler;
        // A child of the content rather than of a row, so the rows' layout groups do not count it
        // as a day. It starts hidden, with no day selected.
        page.DaySelectionImage = Image("Selection", root, DailyThemeColorKey.calendar_day_selected, "circle");
        page.DaySelectionImage.rectTransform.sizeDelta = new Vector2(DaySize, DaySize);
        page.DaySelectionImageSpriteDefault = page.DaySelectionImage.sprite;
        // Falls back to the default circle when there is no "ring" sprite, so the behaviour gets
        // the same sprite for both cases.
        page.DaySelectionImageSpriteImage = DailyChallengeViewNodes.Sprite("ring") ?? page.DaySelectionImage.sprite;
        page.DaySelectionImage.sceneObject.SetActive(false);

        page.CupImage = Image("Trophy", root, DailyThemeColorKey.cup_locked, "icon_trophy");
        page.CupImage.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -CupCentreFromTop), new Vector2(120f, 120f));
        page.CupView = DailyChallengeCupImageTemplate.Add(page.CupImage, Talvonar.Awards.AwardResourceType.Thumbnail);
        return cell.sceneObject;
    });

    public static readonly ViewTemplate Info = new("DailyChallengeMonthInfo", () =>
    {
        RectTransform root = KitTemplates.Node("MonthInfoPanel", null).Stretch();
        var info = root.sceneObject.Add<DailyChallengeCalendarMonthInfo>();
        info.TextMonth = Text("Title", root, 64f, DailyThemeColorKey.text_calendar_title, true);
        info.TextMonth.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(700f, 90f));
        info.StarProgress = Image("Star", root, DailyThemeColorKey.calendar_image_progress, "icon_star");
        info.StarProgress.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1f, 0.5f), new Vector2(-8f, -140f), new Vector2(48f, 48f));
        // Shares the star's exact place, since UpdateProgress shows only one of the two. The icons
        // end 8 left of the centre line and the counter starts 8 right of it.
        info.ImageProgress = Image("Picture", root, DailyThemeColorKey.calendar_image_progress, "icon_star");
        info.ImageProgress.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1f, 0.5f), new Vector2(-8f, -140f), new Vector2(48f, 48f));
        info.TextProgress = Text("Counter", root, 44f, DailyThemeColorKey.text_calendar_month_info, false, TextAlignment.Left);
        info.TextProgress.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), new Vector2(8f, -140f), new Vector2(200f, 60f));
        return root.sceneObject;
    });

    public static readonly ViewTemplate WeekdayLabel = new("DailyChallengeWeekday", () =>
    {
        RectTransform root = KitTemplates.Node("Weekday", null, typeof(LayoutElement));
        Size(root, DaySize, 80f);
        var label = root.sceneObject.Add<DailyChallengeCalendarDayShortBehaviour>();
        label.Text = Text("Text", root, 36f, DailyThemeColorKey.text_calendar_day_short, true);
        label.Text.rectTransform.Stretch();
        label.Text.Get<LocalizedTmpFont>()!.NeedArabicScaleInverse = false;
        return root.sceneObject;
    });

    public static readonly ViewTemplate Filler = new("DailyChallengeFiller", () =>
    {
        RectTransform root = KitTemplates.Node("Filler", null, typeof(LayoutElement));
        Size(root, DaySize, DaySize);
        return root.sceneObject;
    });

    /// <summary>
    /// Writes the size to both the layout element and the rectangle, because the rows leave their
    /// children's rectangles alone. The node must already have a LayoutElement.
    /// </summary>
    internal static void Size(RectTransform rect, float width, float height)
    {
        var element = rect.Get<LayoutElement>()!;
        element.preferredWidth = element.minWidth = width;
        element.preferredHeight = element.minHeight = height;
        rect.sizeDelta = new Vector2(width, height);
    }

    /// <summary>
    /// Makes a full-width strip whose top lies at y, negative being downwards from the parent's
    /// top. Its children keep their own size, and the gaps between them are left to the returned
    /// spacing controller.
    /// </summary>
    private static RectTransform Row(string name, RectTransform parent, float y, float height, out DailyChallengeCalendarLayoutGroupSpacesController spaces)
    {
        RectTransform row = KitTemplates.Node(name, parent, typeof(HorizontalLayoutGroup));
        row.anchorMin = new Vector2(0f, 1f);
        row.anchorMax = Vector2.one;
        row.pivot = new Vector2(0.5f, 1f);
        row.offsetMin = Vector2.zero;
        row.offsetMax = Vector2.zero;
        row.anchoredPosition = new Vector2(0f, y);
        row.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, height);
        var group = row.Get<HorizontalLayoutGroup>()!;
        group.padding = new RectOffset((int)RowPadding, (int)RowPadding, 0, 0);
        group.childAlignment = BoxAlignment.MiddleCenter;
        group.childControlWidth = false;
        group.childControlHeight = false;
        group.childForceExpandWidth = false;
        group.childForceExpandHeight = false;
        spaces = row.sceneObject.Add<DailyChallengeCalendarLayoutGroupSpacesController>();
        spaces.DayWidth = DaySize;
        return row;
    }
}
