/*
 * Builds the tutorial popup's window and the pages shown in it, as separate templates. The window
 * holds the card, the page strip, the dots and the button, and passes references to them to the
 * popup component. Pages are built apart from it, each a root of the strip's page size with a
 * picture above and a title and text below. The second page instead draws a small chart, toggles
 * and a hand, and gives its step component the parts along with the positions and sizes it works
 * with.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>
/// The statistics tutorial in the game's look: a card on the blackout with the pages in a swiping row, dots
/// and the filled button; and the game's three pages, the second with the hand pressing the chart's toggles.
/// </summary>
public static class StatsTutorialTemplates
{
    public const string Name = "StatsTutorialPopup";
    public const float ContentSizeMax = 940f;
    public const float ContentIndentMin = 70f;
    public const float CardHeight = 1280f;
    /// <summary>
    /// Takes the top 960 of the 1280 card, leaving 320 below for the dots and the button. Page
    /// roots and the viewport both use it, so they stay the same height.
    /// </summary>
    public const float PageHeight = 960f;
    public const string NextKey = "stats_tutorial_next";
    public const string OkKey = "stats_tutorial_ok";

    public static readonly ViewTemplate Window = new(Name, Build);

    /// <summary>The pages the game ships, in order.</summary>
    public static StatsTutorialPages Pages() => new()
    {
        Pages =
        [
            new TutorialPage { Id = 1, Page = Page(1, "icon_statistics") },
            new TutorialPage { Id = 2, Page = HandPage },
            new TutorialPage { Id = 3, Page = Page(3, "icon_trophy") },
        ],
    };

    /// <summary>
    /// One template shared by all calls to Pages, whereas pages 1 and 3 get a new template on each
    /// call.
    /// </summary>
    private static readonly ViewTemplate HandPage = new("StatsTutorialPage2", BuildHandPage);

    private static SceneObject Build()
    {
        RectTransform root = StatsLook.Rect(Name, null, typeof(CanvasRaycaster)).Stretch();
        StatsTutorialPopupVc popup = root.sceneObject.Add<StatsTutorialPopupVc>();
        // The popup component has to exist by now, because the card helper adds the animation to
        // the popup's object.
        RectTransform card = StatsPopupTemplates.Card(root, popup, ContentSizeMax, CardHeight);
        popup._makeDynamicUI = true;
        popup._contentRT = card;
        popup._contentSizeMax = ContentSizeMax;
        popup._contentIndentMin = ContentIndentMin;

        (RectTransform viewport, RectTransform row) = SlidedPopupTemplates.PageStrip(card, "Pages", new Vector2(ContentSizeMax, PageHeight));
        StatsLook.Top(viewport, 0f, PageHeight);
        popup._slidesParent = row;
        popup._dragListener = viewport.Get<DragListener>();

        RectTransform dots = SlidedPopupTemplates.DotRow(card, 236f, 600f);
        // The current page's dot is larger, 26 against 22, as well as differently coloured.
        popup._pageActiveDot = Dot(dots, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), 26f).transform;
        popup._notActiveDots = [Dot(dots, StatsLook.Of(StatsThemeColorsKey.stats_paginator_inactive, StatsKitColors.ToggleDefault), 22f).sceneObject];

        Button button = StatsLook.FilledButton("ActiveButton", card, ContentSizeMax - 120f, NextKey);
        RectTransform buttonRect = (RectTransform)button.transform;
        // The anchors span the card's bottom edge, so the button follows the card's width with 60
        // free on each side: 820 on a 940 card, 680 on an 800 one. The offsets are measured from
        // the anchors and so are set after them.
        buttonRect.anchorMin = new Vector2(0f, 0f);
        buttonRect.anchorMax = new Vector2(1f, 0f);
        buttonRect.pivot = new Vector2(0.5f, 0f);
        buttonRect.offsetMin = new Vector2(60f, 56f);
        buttonRect.offsetMax = new Vector2(-60f, 56f + StatsLook.ButtonHeight);
        // Depends on the filled button naming its children Face and Label. If either name changes,
        // the lookup finds nothing and the build fails here.
        Transform face = button.transform.Find("Face")!;
        GlyphmeshText next = face.Find("Label")!.Get<GlyphmeshText>()!;
        // Lies over the next label on the same face and copies its size and colour, so the button
        // looks the same with either text. Build hides neither label; the popup receives both
        // objects.
        GlyphmeshText ok = StatsLook.Text("OkLabel", face, next.fontSize, next.color, TextAlignment.Center, true);
        ok.rectTransform.Stretch();
        StatsLook.Localized(ok, OkKey);
        popup._activeButton = button;
        popup._activeButtonNextText = next.sceneObject;
        popup._activeButtonOkText = ok.sceneObject;
        return root.sceneObject;
    }

    private static Image Dot(RectTransform parent, Color color, float size)
    {
        // Sets just the size; the position is left to the row that holds the dots.
        Image dot = StatsLook.Image("Dot", parent, color, "circle");
        dot.rectTransform.sizeDelta = new Vector2(size, size);
        dot.raycastTarget = false;
        return dot;
    }

    private static RectTransform PageRoot(string name)
    {
        // Has no parent yet. The top-left anchor and pivot with a fixed size make all offsets
        // inside a page count from a known 940 × 960 box.
        RectTransform root = StatsLook.Rect(name, null);
        root.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, new Vector2(ContentSizeMax, PageHeight));
        return root;
    }

    // The title and the text under the page's picture.
    private static void Texts(RectTransform root, int number)
    {
        // The title takes 590 to 720 from the page's top and the text 730 to 950, inside the 960
        // page. Pictures must end above 590: the disc ends at 520 and the toggles at 492.
        GlyphmeshText title = StatsLook.Text("Title", root, 60f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Center, true);
        StatsLook.Top(title.rectTransform, 590f, 130f, 60f, 60f);
        // Arabic lines stand taller than Latin ones at the same size: the texts shrink to stay in their boxes.
        title.enableAutoSizing = true;
        title.fontSizeMin = 44f;
        title.fontSizeMax = 60f;
        // The page number completes the key, so page 2 reads stats_tutorial_title_2 and
        // stats_tutorial_text_2. A new page needs both entries.
        StatsLook.Localized(title, "stats_tutorial_title_" + number);
        GlyphmeshText text = StatsLook.Text("Text", root, 44f, StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond), TextAlignment.Top, false);
        StatsLook.Top(text.rectTransform, 730f, 220f, 60f, 60f);
        text.enableWordWrapping = true;
        text.enableAutoSizing = true;
        text.fontSizeMin = 30f;
        text.fontSizeMax = 44f;
        StatsLook.Localized(text, "stats_tutorial_text_" + number);
    }

    /// <summary>
    /// The lambda captures the number and the icon, so the nodes are created when the template runs
    /// it, not when Pages is called.
    /// </summary>
    private static ViewTemplate Page(int number, string icon) => new("StatsTutorialPage" + number, () =>
    {
        RectTransform root = PageRoot("Page" + number);
        Image disc = StatsLook.Image("Disc", root, StatsLook.Of(StatsThemeColorsKey.stats_metrics_icon_bg, StatsKitColors.IconBackground), "circle");
        disc.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(400f, 400f));
        disc.raycastTarget = false;
        Image picture = StatsLook.Image("Icon", disc.transform, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), icon);
        // An inset of 96 on each side of the 400 disc leaves a 208 square for the icon.
        picture.rectTransform.Stretch(96f);
        picture.raycastTarget = false;
        Texts(root, number);
        return root.sceneObject;
    });

    // A small chart over three toggles; the hand presses the second and the third, and their bars grow.
    private static SceneObject BuildHandPage()
    {
        RectTransform root = PageRoot("Page2");
        // Added before the chart is drawn because the bar colours below are read from this
        // component, which keeps the bars in step with its toggle colours.
        StatsTutorialStep2 step = root.sceneObject.Add<StatsTutorialStep2>();
        Image panel = StatsLook.Image("Chart", root, StatsLook.Of(StatsThemeColorsKey.stats_bg_third, StatsKitColors.BackgroundFirst), "panel_card");
        panel.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(620f, 340f));
        panel.raycastTarget = false;
        Color main = StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main);
        Color yellow = step.toggle2Color;
        Color green = step.toggle3Color;
        (step._yellow2, step._green2) = Column(panel.rectTransform, -100f, 130f, main, yellow, green);
        (step._yellow3, step._green3) = Column(panel.rectTransform, 100f, 100f, main, yellow, green);
        Image axis = StatsLook.Image("Axis", panel.rectTransform, StatsLook.Of(StatsThemeColorsKey.stats_graph_lines, StatsKitColors.Separator));
        // Centred 40 above the panel's bottom and 4 thick, it covers 38 to 42. The bars start at
        // 42 and so stand right on it.
        axis.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(520f, 4f));

        // Centre line of the toggles. At 64 high they cover 428 to 492 from the page's top, just
        // under the panel, which ends at 400.
        float toggleY = -460f;
        // Drawn in the active colours from the start. Its images are not kept, since the step is
        // given just the second and third toggles.
        Toggle(root, -130f, toggleY, main, StatsLook.Of(StatsThemeColorsKey.stats_text_inversed, StatsKitColors.TextInversed));
        (step._toggle2, step._toggle2Inner) = Toggle(root, 0f, toggleY, default, default);
        (step._toggle3, step._toggle3Inner) = Toggle(root, 130f, toggleY, default, default);

        RectTransform handSlot = StatsLook.Rect("HandSlot", root);
        // A point of zero size, 30 below the toggles' centre line and in the middle of the page.
        // The hand's x therefore counts from the page's centre, as the toggles' x does.
        handSlot.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, toggleY - 30f), new Vector2(0f, 0f));
        Image hand = StatsLook.Image("Hand", handSlot, Color.white, "tutorial_hand");
        // The pivot is the point of the picture that lands on the slot: 39 from its left and 13
        // from its top, so most of the hand hangs below.
        hand.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.3f, 0.9f), Vector2.zero, new Vector2(130f, 130f));
        hand.raycastTarget = false;
        step._hand = hand;
        // The same x values as the three toggles above; move a toggle and its hand position must
        // move too.
        step._handXPos0 = -130f;
        step._handXPos1 = 0f;
        step._handXPos2 = 130f;
        // Widths are 0 because the parts already span their bar. At these heights the left column
        // reaches 42 + 130 + 100 + 60 = 332, which still fits the 340 panel; the right one reaches
        // 226. Raising a value means checking that sum.
        step._yellow2YSize = new Vector2(0f, 100f);
        step._yellow3YSize = new Vector2(0f, 56f);
        step._green2YSize = new Vector2(0f, 60f);
        step._green3YSize = new Vector2(0f, 28f);
        Texts(root, 2);
        return root.sceneObject;
    }

    // A bar of the main colour with the yellow part on top of it and the green part on top of the yellow.
    private static (RectTransform Yellow, RectTransform Green) Column(RectTransform panel, float x, float height, Color main, Color yellow, Color green)
    {
        Image bar = StatsLook.Image("Bar", panel, main, "white");
        bar.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 42f), new Vector2(90f, height));
        RectTransform yellowPart = Part(bar.rectTransform, yellow);
        // The green part is a child of the yellow one and anchored to its top edge, so it rides up
        // as the yellow part grows.
        RectTransform greenPart = Part(yellowPart, green);
        return (yellowPart, greenPart);
    }

    private static RectTransform Part(RectTransform below, Color color)
    {
        Image part = StatsLook.Image("Part", below, color, "white");
        // Both anchors lie on the parent's top edge and the pivot is at the part's bottom, so
        // added height goes upward. The zero size delta gives full width and no height, so a part
        // starts out unseen.
        part.rectTransform.anchorMin = new Vector2(0f, 1f);
        part.rectTransform.anchorMax = Vector2.one;
        part.rectTransform.pivot = new Vector2(0.5f, 0f);
        part.rectTransform.anchoredPosition = Vector2.zero;
        part.rectTransform.sizeDelta = Vector2.zero;
        part.raycastTarget = false;
        return part.rectTransform;
    }

    private static (Image Toggle, Image Inner) Toggle(RectTransform root, float x, float y, Color color, Color inner)
    {
        // A default colour means the inactive theme colour. Fully transparent black equals
        // default, so it cannot be asked for as a colour of its own.
        Image pill = StatsLook.Image("Toggle", root, color == default ? StatsLook.Of(StatsThemeColorsKey.stats_tutorial_toggle_inactive, StatsKitColors.ToggleDefault) : color, "pill");
        pill.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(110f, 64f));
        pill.raycastTarget = false;
        Image mark = StatsLook.Image("Inner", pill.transform, inner == default ? StatsLook.Of(StatsThemeColorsKey.stats_tutorial_toggle_inner_inactive, StatsKitColors.ToggleDefault) : inner, "circle");
        // Sits at the left end, 12 in from the edge; with 40 inside a 64 pill, 12 also remains
        // above and below.
        mark.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(40f, 40f));
        mark.raycastTarget = false;
        return (pill, mark);
    }
}
