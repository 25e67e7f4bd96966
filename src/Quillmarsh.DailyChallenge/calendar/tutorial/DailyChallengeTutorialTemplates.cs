/*
 * Builds the tutorial popup in code and supplies the slides shown in it. Build creates the node
 * tree, adds the DailyChallengeTutorialWindow component to its root and hands it references to the
 * parts it works with: row, drag listener, dots, button and label. The slides are separate
 * templates from Pages and are not placed in the row here. Slide sizes derive from the card's
 * constants, so the card, the strip under the slides and the slides must change together.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static DailyChallenge.DailyChallengeViewNodes;

namespace DailyChallenge;

/// <summary>The tutorial popup: a card with a row of slides, page dots and the continue button; and the game's three slides.</summary>
public static class DailyChallengeTutorialTemplates
{
    /// <summary>
    /// Also the width of a slide, so one slide exactly fills the clipped view.
    /// </summary>
    public const float CardWidth = 920f;
    public const float CardHeight = 1100f;

    public static UiTemplate Window() => UiTemplate.Of<DailyChallengeTutorialWindow>("DailyChallengeTutorial", Build);

    /// <summary>The slides the game ships: the calendar, a day's level, the month's trophy.</summary>
    public static DailyChallengeTutorialPages Pages() => new()
    {
        Pages =
        [
            new TutorialPage { Id = 1, Page = Slide(1, "icon_calendar") },
            new TutorialPage { Id = 2, Page = Slide(2, "icon_star") },
            new TutorialPage { Id = 3, Page = Slide(3, "icon_trophy") },
        ],
    };

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Node("DailyChallengeTutorial", null, typeof(CanvasRaycaster)).Stretch();
        // Created before the card, so as an earlier sibling it is drawn behind it.
        Image blackout = KitTemplates.Image("Blackout", root, Theme("modal_blackout_full", new Color(0f, 0f, 0f, 0.6f)));
        blackout.rectTransform.Stretch();
        var window = root.sceneObject.Add<DailyChallengeTutorialWindow>();
        RectTransform card = Image("Card", root, DailyThemeColorKey.back_tutorial, "panel_popup", raycast: true).rectTransform;
        card.sizeDelta = new Vector2(CardWidth, CardHeight);
        window.RootContent = card;

        RectTransform slides = KitTemplates.Node("Slides", card, typeof(RectClip), typeof(ScrollRect), typeof(DragListener));
        slides.anchorMin = new Vector2(0f, 0f);
        slides.anchorMax = Vector2.one;
        // Keeps the lowest 260 units of the card free: the button takes 56 to 200 and the dots 212
        // to 236. Slide subtracts the same 260 from its height, so both numbers must stay equal.
        slides.offsetMin = new Vector2(0f, 260f);
        slides.offsetMax = Vector2.zero;
        HitArea(slides);
        RectTransform row = KitTemplates.Node("Row", slides, typeof(HorizontalLayoutGroup));
        row.anchorMin = Vector2.zero;
        row.anchorMax = new Vector2(0f, 1f);
        // Anchored and pivoted at the left edge, so the row extends to the right and the first
        // slide is in view when the row's x is 0.
        row.pivot = new Vector2(0f, 0.5f);
        var group = row.Get<HorizontalLayoutGroup>()!;
        // The group positions the slides but leaves their own size alone; at 920 units each with
        // no spacing, the third one starts at 1840.
        group.childControlWidth = false;
        group.childControlHeight = false;
        group.childForceExpandWidth = false;
        var scroll = slides.Get<ScrollRect>()!;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.viewport = slides;
        scroll.content = row;
        // With unrestricted movement and no inertia, the scroll view neither pulls the row back at
        // its ends nor carries it on after release, which leaves the resting position to other
        // code.
        scroll.movementType = ScrollRect.MovementType.Unrestricted;
        // Slides turn by a swipe or the button; the wheel would leave one half turned.
        scroll.scrollSensitivity = 0f;
        scroll.inertia = false;
        window.SlidesContentLayoutRectTransform = row;
        window.DragListener = slides.Get<DragListener>();
        window.HeaderRectTransform = KitTemplates.Node("Header", card).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(CardWidth - 48f, 0f));

        RectTransform dots = KitTemplates.Node("Dots", card, typeof(HorizontalLayoutGroup)).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 212f), new Vector2(400f, 24f));
        var dotsGroup = dots.Get<HorizontalLayoutGroup>()!;
        dotsGroup.spacing = 20f;
        dotsGroup.childAlignment = BoxAlignment.MiddleCenter;
        dotsGroup.childControlWidth = false;
        dotsGroup.childControlHeight = false;
        dotsGroup.childForceExpandWidth = false;
        // One inactive and one active dot are built, whatever the number of pages. The dots'
        // 400-unit width has room for more: three dots need 3 × 24 + 2 × 20 = 112.
        window.NotActiveDots.Add(Dot(dots, DailyThemeColorKey.pagination_disable).sceneObject);
        window.PageActiveDot = Dot(dots, DailyThemeColorKey.pagination_enable);

        Image button = Image("Button", card, DailyThemeColorKey.button_default, "button", raycast: true);
        button.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(CardWidth - 48f, DailyChallengeCalendarTemplates.PlayButtonHeight));
        window.ButtonRectTransform = button.rectTransform;
        window.ActiveButton = button.sceneObject.Add<Button>();
        var label = Text("Label", button.rectTransform, 58f, DailyThemeColorKey.button_text, true);
        label.rectTransform.Stretch();
        window.ActiveButtonLocalizedLabel = DailyChallengeCalendarTemplates.Localized(label, DailyChallengeTutorialWindow.NextTutorialPageLocalizationKey);
        // The card gets a CanvasGroup of its own, so its opacity can change apart from the
        // blackout, which is a sibling and not a child.
        root.sceneObject.Add<PopupDefaultAnimation>().Setup(blackout, card.sceneObject.Add<CanvasGroup>(), card);
        return root.sceneObject;
    }

    private static RectTransform Dot(RectTransform parent, DailyThemeColorKey key)
    {
        Image dot = Image("Dot", parent, key, "circle");
        dot.sceneObject.Add<LayoutElement>();
        // The dots' layout group does not control child sizes, so the size set here is the one
        // used.
        dot.rectTransform.sizeDelta = new Vector2(24f, 24f);
        return dot.rectTransform;
    }

    /// <summary>
    /// The number goes into the template name, the node name and both text keys, so slide 2 needs
    /// texts under dc_tutorial_title_2 and dc_tutorial_text_2.
    /// </summary>
    private static ViewTemplate Slide(int number, string icon) => new("DailyChallengeTutorialSlide" + number, () =>
    {
        RectTransform root = KitTemplates.Node("Slide" + number, null);
        // 1100 - 260 gives 840 units of height. Measured from the top, the disc ends at 400, the
        // title at 550 and the text at 810, so little room is left for a taller text.
        root.sizeDelta = new Vector2(CardWidth, CardHeight - 260f);
        Image disc = Image("IconBack", root, DailyThemeColorKey.back_tutorial_cup, "circle");
        disc.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(320f, 320f));
        Image("Icon", disc.rectTransform, DailyThemeColorKey.calendar_image_progress, icon).rectTransform.Stretch(72f);
        var title = Text("Title", root, 64f, DailyThemeColorKey.text_tutorial_title, true);
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -450f), new Vector2(CardWidth - 128f, 100f));
        DailyChallengeCalendarTemplates.Localized(title, "dc_tutorial_title_" + number);
        var text = Text("Text", root, 46f, DailyThemeColorKey.text_tutorial_description, false);
        text.enableWordWrapping = true;
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -570f), new Vector2(CardWidth - 128f, 240f));
        DailyChallengeCalendarTemplates.Localized(text, "dc_tutorial_text_" + number);
        return root.sceneObject;
    });
}
