/*
 * Builds the views of the calendar's day cells in code and wires their parts into the behaviours
 * that drive them. The two cell templates hold references to the smaller digit, ring and win star
 * templates, which the cells instantiate later, when a day needs them. Child order matters, since
 * later children are drawn over earlier ones. Only the root of a cell takes taps; the pictures
 * inside have raycasts off, so the root's Button gets the tap wherever it lands.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static DailyChallenge.DailyChallengeViewNodes;

namespace DailyChallenge;

/// <summary>The star day cell, its digit, progress ring and win star, and the shipped digit pictures.</summary>
internal static class DailyChallengeDayTemplates
{
    /// <summary>
    /// Children are added from back to front: disc, star, number. The win animation relies on the
    /// disc being first, because it inserts its star at index 1.
    /// </summary>
    public static readonly ViewTemplate StarDay = new("DailyChallengeStarDay", () =>
    {
        RectTransform root = KitTemplates.Node("Day", null, typeof(LayoutElement), typeof(CanvasGroup), typeof(Button));
        DailyChallengeMonthTemplates.Size(root, DailyChallengeMonthTemplates.DaySize, DailyChallengeMonthTemplates.DaySize);
        // The root has no picture of its own, so this transparent image gives the Button an area
        // to be tapped.
        HitArea(root);
        var day = root.sceneObject.Add<DailyChallengeCalendarDayStarBehaviour>();
        day.Button = root.Get<Button>();
        day.CanvasGroup = root.Get<CanvasGroup>();
        day.ImageCompletedBack = Image("Disc", root, DailyThemeColorKey.back_calendar_cup, "circle");
        // Resting size of the disc; the win animation grows it from here to 132 and back.
        day.ImageCompletedBack.rectTransform.sizeDelta = new Vector2(108f, 108f);
        day.ImageCompletedStar = KitTemplates.Image("Star", root, Color.white, "icon_star");
        day.ImageCompletedStar.raycastTarget = false;
        day.ImageCompletedStar.rectTransform.sizeDelta = new Vector2(72f, 72f);
        // Read once when the view is built and written back by the cell on each update, whereas
        // the disc follows theme changes through its theme key.
        day.ColorCompletedStar = Theme(DailyThemeColorKey.calendar_image_progress);
        // WinStar, ProgressRing and Digit are static fields initialised after this one, so the
        // builder must not run before the class is initialised, or it would read them as null.
        day.WinStarTemplate = WinStar;
        day.ProgressBarTemplate = ProgressRing;
        day.NumbersParent = KitTemplates.Node("Number", root, typeof(TransformArabicFixer));
        day.DigitTemplate = Digit;
        day.Numbers = Numbers();
        return root.sceneObject;
    });

    /// <summary>The picture day cell: the level's picture over the day, a placeholder star while it loads.</summary>
    public static readonly ViewTemplate ImageDay = new("DailyChallengeImageDay", () =>
    {
        RectTransform root = KitTemplates.Node("Day", null, typeof(LayoutElement), typeof(CanvasGroup), typeof(Button));
        DailyChallengeMonthTemplates.Size(root, DailyChallengeMonthTemplates.DaySize, DailyChallengeMonthTemplates.DaySize);
        HitArea(root);
        var day = root.sceneObject.Add<DailyChallengeCalendarDayImageBehaviour>();
        day.Button = root.Get<Button>();
        day.CanvasGroup = root.Get<CanvasGroup>();
        day.ImageSelectionBackCenter = Image("Disc", root, DailyThemeColorKey.back_calendar_month, "circle");
        day.ImageSelectionBackCenter.rectTransform.sizeDelta = new Vector2(108f, 108f);
        day.ImageCompleted = KitTemplates.Image("Picture", root, Color.white);
        day.ImageCompleted.raycastTarget = false;
        // A picture that is not square keeps its proportions inside the square cell.
        day.ImageCompleted.preserveAspect = true;
        day.ImageCompleted.rectTransform.sizeDelta = new Vector2(DailyChallengeMonthTemplates.DaySize, DailyChallengeMonthTemplates.DaySize);
        day.CompletedImageRect = day.ImageCompleted.rectTransform;
        Image placeholder = KitTemplates.Image("PlaceholderStar", root, Theme(DailyThemeColorKey.calendar_image_progress), "icon_star");
        placeholder.raycastTarget = false;
        placeholder.rectTransform.sizeDelta = new Vector2(72f, 72f);
        // The behaviour gets the rectangles of the placeholder and of the picture, not only the
        // image, so both nodes must stay separate children.
        day.StarPreviewRect = placeholder.rectTransform;
        day.ProgressBarTemplate = ProgressRing;
        day.NumbersParent = KitTemplates.Node("Number", root, typeof(TransformArabicFixer));
        day.DigitTemplate = Digit;
        day.Numbers = Numbers();
        return root.sceneObject;
    });

    /// <summary>
    /// Carries no picture; SetDigit supplies one and the native size with it. White lets the day
    /// colour tint it unchanged.
    /// </summary>
    public static readonly ViewTemplate Digit = new("DailyChallengeDigit", () =>
    {
        Image digit = KitTemplates.Image("Digit", null, Color.white);
        digit.raycastTarget = false;
        return digit.sceneObject;
    });

    /// <summary>
    /// Built at full opacity; ShowWinAnimation sets the alpha to 0 before fading it in and out.
    /// </summary>
    public static readonly ViewTemplate WinStar = new("DailyChallengeWinStar", () =>
    {
        Image star = KitTemplates.Image("WinStar", null, Theme(DailyThemeColorKey.calendar_image_progress), "star_gold");
        star.raycastTarget = false;
        star.rectTransform.sizeDelta = new Vector2(96f, 96f);
        return star.sceneObject;
    });

    /// <summary>
    /// Root and content are separate nodes so that the cell can switch the content off and keep the
    /// ring component at hand.
    /// </summary>
    public static readonly ViewTemplate ProgressRing = new("DailyChallengeDayRing", () =>
    {
        RectTransform root = KitTemplates.Node("Ring", null, typeof(DailyChallengeCalendarDayProgressBar)).Stretch();
        var ring = root.Get<DailyChallengeCalendarDayProgressBar>()!;
        RectTransform content = KitTemplates.Node("Content", root).Stretch(6f);
        ring.ContentProgressBar = content.sceneObject;
        ring.ImageProgressBarBack = KitTemplates.Image("Back", content, Color.white, "ring");
        ring.ImageProgressBarBack.rectTransform.Stretch();
        ring.ImageProgressBar = KitTemplates.Image("Fill", content, Color.white, "ring");
        ring.ImageProgressBar.rectTransform.Stretch();
        ring.ImageProgressBar.type = Hostbridge.UI.Image.Type.Filled;
        ring.ImageProgressBar.fillMethod = Hostbridge.UI.Image.FillMethod.Radial360;
        // Filling from the top and clockwise has to match the marker, which starts at the top and
        // turns by a negative angle. At 0.25 both end at the right-hand side.
        ring.ImageProgressBar.fillOrigin = (int)Hostbridge.UI.Image.Origin360.Top;
        ring.ImageProgressBar.fillClockwise = true;
        // The marker node fills the content and shares its centre, so turning it carries the dot
        // round the ring.
        RectTransform turn = KitTemplates.Node("Marker", content).Stretch();
        ring.ImageProgressCircle = turn;
        Image dot = KitTemplates.Image("Dot", turn, Color.white, "circle");
        dot.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(20f, 20f));
        // The back ring is left out because ShowRing gives it a different colour; these two share
        // one.
        ring.ProgressBarGraphics = [ring.ImageProgressBar, dot];
        foreach (Graphic g in new Graphic[] { ring.ImageProgressBarBack, ring.ImageProgressBar, dot })
        {
            g.raycastTarget = false;
        }

        return root.sceneObject;
    });

    /// <summary>
    /// The position in each list must equal the digit, from 0 to 9. A picture that is not found
    /// stays in the list as null, so the digits after it keep their places.
    /// </summary>
    private static DailyChallengeNumberSprites Numbers() => new()
    {
        NumbersDefaultSprites = Enumerable.Range(0, 10).Select(d => Sprite("dc_digit_" + d)).ToList(),
        NumbersBoldSprites = Enumerable.Range(0, 10).Select(d => Sprite("dc_digit_bold_" + d)).ToList(),
    };
}
