/*
 * Creates the module's canvas and the calendar window's node tree in code, and lists the window
 * templates in Settings. BuildWindow adds the DailyChallengeCalendarWindow component to the root,
 * then it and its helpers build the parts and store references to them on that component. Creation
 * order matters throughout, because later siblings are drawn over earlier ones and receive touches
 * first. Parts used only at times, such as the popover, the star flight and the fade, are built
 * hidden. Vertical positions follow from the tab bar's height through PlayButtonY.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static DailyChallenge.DailyChallengeViewNodes;

namespace DailyChallenge;

/// <summary>
/// The module's canvas and its windows in the game's look, in units of the 1080 × 1920 reference canvas: the
/// calendar (month pages on a pager, arrows, play button with its loading popover, the tab bar) and the tutorial.
/// </summary>
internal static class DailyChallengeCalendarTemplates
{
    public const int SortingOrder = 10;
    public const float CalendarTop = 64f;
    /// <summary>
    /// Measured from the bottom of the window, leaving 96 units between the tab bar and the play
    /// button. The calendar's lower edge and the popover are derived from it and move along with
    /// it.
    /// </summary>
    public const float PlayButtonY = TabBarTemplates.Height + 96f;
    public const float PlayButtonWidth = 760f;
    public const float PlayButtonHeight = 144f;

    /// <summary>The module's own canvas with its windows manager, drawn over the game's.</summary>
    public static readonly ViewTemplate WindowsManagerCanvas = new("DailyChallengeWindowsManager", () =>
    {
        // The same reference sizes as the game's canvases, so a wide window is laid out as the game's screens are.
        SceneObject root = WindowsCanvas.Create("DailyChallengeCanvas");
        root.Get<Canvas>()!.sortingOrder = SortingOrder;
        return root;
    });

    /// <summary>
    /// The one prefab set is passed for both arguments, so the two share the same lists, and a
    /// window added here appears in both.
    /// </summary>
    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs
        {
            Windows = [TalvPopupTemplate.Create()],
            ViewControllers =
            [
                UiTemplate.Of<DailyChallengeCalendarWindow>("DailyChallengeCalendar", BuildWindow),
                DailyChallengeTutorialTemplates.Window(),
                DailyChallengeCupTemplates.Window(),
            ],
        };
        return new UiSceneSettings(prefabs, prefabs);
    }

    private static SceneObject BuildWindow()
    {
        RectTransform root = KitTemplates.Node("DailyChallengeCalendar", null, typeof(CanvasRaycaster)).Stretch();
        Image(ThemeKeys.Background, root, ThemeKeys.Background).rectTransform.Stretch();
        var window = root.sceneObject.Add<DailyChallengeCalendarWindow>();

        // The calendar fills the window's width and the height between its top and the play button.
        RectTransform calendar = KitTemplates.Node("Calendar", root);
        calendar.anchorMin = Vector2.zero;
        calendar.anchorMax = Vector2.one;
        // The lower edge lies 144 + 24 = 168 units above PlayButtonY, so a taller button makes the
        // calendar shorter and does not overlap it.
        calendar.offsetMin = new Vector2(0f, PlayButtonY + PlayButtonHeight + 24f);
        calendar.offsetMax = new Vector2(0f, -CalendarTop);
        window.CalendarRectTransform = calendar;
        // Flare centres at 20% and 80% of the width. On a 1080-unit canvas that is 216 and 864, so
        // with a size of 720 they overlap by 72 in the middle and reach 144 past either side.
        foreach (float x in new[] { 0.2f, 0.8f })
        {
            Image flare = Image("Flare", calendar, DailyThemeColorKey.win_screen_flares_color, "glow");
            flare.rectTransform.Place(new Vector2(x, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(720f, 720f));
            window.Flares.Add(flare);
        }

        // A glow behind the month's trophy, lit while its picture is in place.
        RectTransform cupGlow = KitTemplates.Node("CupGlow", calendar, typeof(CanvasGroup)).Place(
            new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -DailyChallengeMonthTemplates.CupCentreFromTop), new Vector2(360f, 360f));
        Image(cupGlow.sceneObject.name, cupGlow, DailyThemeColorKey.win_screen_flares_color, "glow").rectTransform.Stretch();
        var glowGroup = cupGlow.Get<CanvasGroup>()!;
        glowGroup.alpha = 0.8f;
        window.DynamicFlares.Add(glowGroup);

        // The pager covers the whole calendar and takes drags, so it has to be built before the
        // arrows; built after them it would lie on top and catch their presses.
        BuildPager(window, calendar);
        window.PrevButton = Arrow("Previous", calendar, "icon_back", 0f, out CanvasGroup prev);
        window.PrevButtonCanvasGroup = prev;
        window.NextButton = Arrow("Next", calendar, "icon_forward", 1f, out CanvasGroup next);
        window.NextButtonCanvasGroup = next;

        BuildPlayButton(window, root);
        window.TabBarRoot = KitTemplates.Node("TabBar", root).Stretch();
        window.Content = KitTemplates.Node("Content", root).Stretch();
        window.ToastTemplate = ToastTemplates.Toast;
        BuildStarFlight(window, root);
        // Built last so that it covers everything else in the window, and kept inactive so that it
        // neither shows nor blocks touches until it is needed.
        window.FadeImage = Image("Fade", root, DailyThemeColorKey.calendar_fade);
        window.FadeImage.rectTransform.Stretch();
        window.FadeImage.sceneObject.SetActive(false);
        return root.sceneObject;
    }

    /// <summary>
    /// Puts the scroll view, the list, the drag listener and the scroll controller on one node,
    /// wires them to each other and hands the window the ones it uses.
    /// </summary>
    private static void BuildPager(DailyChallengeCalendarWindow window, RectTransform calendar)
    {
        RectTransform pager = KitTemplates.Node("Pager", calendar, typeof(CanvasGroup), typeof(RectClip), typeof(ScrollRect), typeof(ListView), typeof(DragListener), typeof(DailyChallengeScrollController)).Stretch();
        HitArea(pager);
        var scroll = pager.Get<ScrollRect>()!;
        scroll.horizontal = true;
        scroll.vertical = false;
        // The wheel turns whole pages (the window hears it through the drag listener), never part of one.
        scroll.scrollSensitivity = 0f;
        scroll.viewport = pager;
        scroll.content = KitTemplates.Node("Pages", pager);
        var list = pager.Get<ListView>()!;
        list.scrollDirection = ListView.ScrollDirection.Horizontal;
        list.scrollRect = scroll;
        var controller = pager.Get<DailyChallengeScrollController>()!;
        controller.Scroller = list;
        // Ties the month data's PrefabId to the page template; the id here has to be the one the
        // data reports, or its page template cannot be matched.
        controller.Templates = [(DailyChallengeCalendarMonthData.PrefabId, DailyChallengeMonthTemplates.Page)];
        window.ScrollController = controller;
        window.ScrollCanvasGroup = pager.Get<CanvasGroup>();
        window.DragListener = pager.Get<DragListener>();
    }

    /// <summary>
    /// The side serves as both anchor and pivot, 0 for left and 1 for right, and the 48-unit margin
    /// changes sign to point inwards. On a 1080-unit calendar the right arrow spans 912 to 1032.
    /// </summary>
    private static Button Arrow(string name, RectTransform parent, string icon, float side, out CanvasGroup group)
    {
        RectTransform rect = KitTemplates.Node(name, parent, typeof(CanvasGroup), typeof(Button));
        rect.Place(new Vector2(side, 1f), new Vector2(side, 1f), new Vector2(side == 0f ? 48f : -48f, -28f), new Vector2(120f, 120f));
        HitArea(rect);
        Image(name + "Icon", rect, DailyThemeColorKey.calendar_arrow, icon).rectTransform.Stretch(24f);
        group = rect.Get<CanvasGroup>()!;
        return rect.Get<Button>()!;
    }

    private static void BuildPlayButton(DailyChallengeCalendarWindow window, RectTransform root)
    {
        const float y = PlayButtonY;
        // The same shape as the button, drawn before it and 10 units lower, so only a strip shows
        // beneath the face. Only the face asks for raycasts.
        RectTransform lip = Image("PlayShadow", root, DailyThemeColorKey.calendar_play_button_shadow, "button").rectTransform;
        lip.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, y - 10f), new Vector2(PlayButtonWidth, PlayButtonHeight));
        Image face = Image("Play", root, DailyThemeColorKey.button_default, "button", raycast: true);
        RectTransform button = face.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(PlayButtonWidth, PlayButtonHeight));
        window.PlayButton = button.sceneObject.Add<Button>();
        window.PlayButtonRect = button;
        window.PlayButtonExtension = KitTemplates.Node("PlayButtonContent", root).sceneObject.Add<DailyChallengePlayButton>();
        var label = Text("Label", button, 58f, DailyThemeColorKey.calendar_play_button_text, true);
        label.rectTransform.Stretch();
        Localized(label, "dc_calendar_play");

        RectTransform bar = KitTemplates.Node("Loading", button, typeof(CanvasGroup));
        bar.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(72f, 72f));
        Image("Loader", bar, DailyThemeColorKey.calendar_play_button_text, "loader").rectTransform.Stretch();
        // Hidden by opacity while its object stays active, unlike the popover below, which is
        // deactivated.
        bar.Get<CanvasGroup>()!.alpha = 0f;
        window.PlayButtonProgressBarGroup = bar.Get<CanvasGroup>();

        // The popover rests just above the button and rises into place from a little lower.
        RectTransform rest = KitTemplates.Node("PopoverPlace", root).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, y + PlayButtonHeight + 24f), new Vector2(560f, 110f));
        window.PlayButtonImageRect = rest;
        // Uses the same anchor, pivot and size as the resting place, so that place's position can
        // be copied directly. Its bottom meets the calendar's lower edge, so it lies over the
        // lowest 110 units of the calendar.
        RectTransform popover = KitTemplates.Node("Popover", root, typeof(CanvasGroup)).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), rest.anchoredPosition, new Vector2(560f, 110f));
        Image("PopoverBack", popover, DailyThemeColorKey.calendar_popover_background, "panel_card").rectTransform.Stretch();
        var text = Text("PopoverText", popover, 44f, DailyThemeColorKey.calendar_popover_text, false);
        text.rectTransform.Stretch();
        Localized(text, "loading");
        window.PopoverContentRect = popover;
        window.PopoverContentGroup = popover.Get<CanvasGroup>();
        popover.sceneObject.SetActive(false);
    }

    // The previous screen's colour covers the calendar; a disc of the calendar's background grows from the star
    // and then the cover fades, while the star flies into its day.
    private static void BuildStarFlight(DailyChallengeCalendarWindow window, RectTransform root)
    {
        // A single CanvasGroup holds the cover and the disc, so both fade together.
        RectTransform masked = KitTemplates.Node("StarMask", root, typeof(CanvasGroup)).Stretch();
        Image("Cover", masked, DailyThemeColorKey.foreground_win_screen_fade).rectTransform.Stretch();
        // Drawn over the cover in the window's background colour, so the growing disc looks like
        // an opening in the cover.
        window.MaskImage = Image("Mask", masked, ThemeKeys.Background, "circle");
        window.MaskedCanvasGroup = masked.Get<CanvasGroup>();
        masked.sceneObject.SetActive(false);
        Image star = KitTemplates.Image("Star", root, Color.white, "star_gold");
        star.raycastTarget = false;
        // Only the drawing is switched off; the object stays active, so its rectangle can be
        // positioned before the star is shown.
        star.enabled = false;
        window.StarImage = star;
        window.StarRect = star.rectTransform;

        // Picture mode flies the level's picture in a white border instead of the star.
        Image border = KitTemplates.Image("LevelImageBorder", root, Color.white, "panel_card");
        border.raycastTarget = false;
        border.enabled = false;
        window.LevelImageBorder = border;
        window.LevelImageBorderRect = border.rectTransform;
        Image picture = KitTemplates.Image("LevelImage", border.rectTransform, Color.white);
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        picture.rectTransform.Stretch(8f);
        // Disabling the border's image does not hide its child, so the picture has its own switch
        // and both must be enabled for picture mode.
        picture.enabled = false;
        window.LevelImage = picture;
    }

    /// <summary>
    /// Binds a label to a localization key; the tutorial templates use it too. The key is assigned
    /// last, so both flags are already set should the assignment refresh the label.
    /// </summary>
    internal static LocalizedTmpTextField Localized(Hostbridge.Glyphmesh.GlyphmeshText text, string key)
    {
        var field = text.sceneObject.Add<LocalizedTmpTextField>();
        field.NeedUpdateFonts = false;

        // The label's font component already turns it back inside the mirrored window.
        field.NeedArabicScaleInverse = false;
        field.KeyProperty = key;
        return field;
    }

    private static class ThemeKeys
    {
        /// <summary>
        /// Shared by the window's background and the star flight's disc, which must have the same
        /// colour for the disc to blend into the calendar.
        /// </summary>
        public const string Background = "Background";
    }
}
