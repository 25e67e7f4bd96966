/*
 * Builds in code the node trees of the reward popup, its default page and the what's-new popup.
 * Windows and ViewControllers pair a template name with the builder that makes its root. Each
 * builder adds the view component to the root and fills that component's public fields with the
 * nodes it has just made, so a view depends on its builder for those references. The reward popup
 * starts with an empty page strip; pages come from the separate page template that RewardPage
 * gives out.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>The module's window templates for the game's scenes.</summary>
public static class TodaysGoalsTemplates
{
    public const string WhatsNewTemplate = "TodaysGoalsWhatsNewPopup";
    public const string RewardPopupTemplate = "TodaysGoalsRewardPopup";
    public const string RewardPageTemplate = "TodaysGoalsRewardPageDefault";

    /// <summary>
    /// One shared template answers each RewardPage call, whatever name is asked for.
    /// </summary>
    private static readonly ViewTemplate DefaultRewardPage = new(RewardPageTemplate, BuildRewardPage);
    private const float Width = 880f;
    private const float Height = 760f;

    public static IEnumerable<UiTemplate> Windows() =>
    [
        UiTemplate.Of<TodaysGoalsRewardPopupView>(RewardPopupTemplate, BuildRewardPopup),
    ];

    /// <summary>The windows that are controller and view in one.</summary>
    public static IEnumerable<UiTemplate> ViewControllers() =>
    [
        UiTemplate.Of<TodaysGoalsWhatsNewPopupVc>(WhatsNewTemplate, BuildWhatsNew),
    ];

    /// <summary>The page template an entry names; the game has one look of page, the default.</summary>
    public static ViewTemplate RewardPage(string name) => DefaultRewardPage;

    /// <summary>
    /// Sibling order is draw order: Back comes before Content, so the card lies over the dim.
    /// Inside the card the views are wired to the pages strip, the dots and the buttons.
    /// </summary>
    private static SceneObject BuildRewardPopup()
    {
        var root = KitTemplates.Stretch(KitTemplates.Node("TodaysGoalsRewardPopup", null, typeof(CanvasGroup), typeof(CanvasRaycaster)));
        var back = KitTemplates.Stretch(KitTemplates.Node("Back", root, typeof(Image)));
        // The alpha of this fill is the level the show animation fades the dim up to, since
        // PlayShow reads it from the image.
        Image dim = KitTemplates.Fill(back, UiPalette.BlackoutFull);
        var card = KitTemplates.Node("Content", root, typeof(CanvasGroup), typeof(Image));
        card.sizeDelta = new Vector2(Width, 1100f);
        ThemeColors.Picture(card.Get<Image>()!, "ui_elements_talv_popup_back", ThemeColors.Get("tg_reward_back", UiPalette.Surface));
        var view = root.sceneObject.Add<TodaysGoalsRewardPopupView>();
        // The animation gets only the dim and the card here; with _counter left null, PlayShow
        // skips its counter slide.
        var animation = root.sceneObject.Add<TodaysGoalsRewardPopupAnimation>();
        animation._back = dim;
        animation._content = card.Get<CanvasGroup>();
        Text(card, "um_tg_your_reward", 64f, "tg_reward_title", new Vector2(-128f, -1100f + 140f), new Vector2(0f, 440f), true);

        var viewport = KitTemplates.Node("Pages", card, typeof(RectClip));
        viewport.sizeDelta = new Vector2(TodaysGoalsRewardPopupPagesFactory.PageWidth, 300f);
        viewport.anchoredPosition = new Vector2(0f, 70f);
        // Pages are laid out in small units and enlarged by the viewport: its height of 300 covers
        // 660 units of the card. Sizes inside a page are therefore multiplied by 2.2 on screen.
        viewport.localScale = new Vector3(2.2f, 2.2f, 1f);
        var strip = KitTemplates.Node("Strip", viewport);
        // The strip hangs on the viewport's left edge with its pivot there, so extra width grows
        // to the right and the first page stays in place. A height of 0 with stretched anchors
        // means the full viewport height.
        strip.anchorMin = Vector2.zero;
        strip.anchorMax = new Vector2(0f, 1f);
        strip.pivot = new Vector2(0f, 0.5f);
        strip.sizeDelta = new Vector2(TodaysGoalsRewardPopupPagesFactory.PageWidth, 0f);
        view._content = strip;
        view._counterPivot = viewport;

        var dots = KitTemplates.Node("Dots", card, typeof(HorizontalLayoutGroup));
        dots.sizeDelta = new Vector2(400f, 40f);
        dots.anchoredPosition = new Vector2(0f, -260f);
        dots.Get<HorizontalLayoutGroup>()!.childAlignment = BoxAlignment.MiddleCenter;
        dots.Get<HorizontalLayoutGroup>()!.spacing = 20f;
        var paginator = dots.sceneObject.Add<TodaysGoalsPaginator>();
        paginator._layout = dots.Get<HorizontalLayoutGroup>();
        // Each dot carries its own preferred size for the row's layout, and has raycasts off so
        // that it takes no clicks.
        paginator._dotTemplate = new ViewTemplate("TodaysGoalsRewardDot", () =>
        {
            var dot = KitTemplates.Node("Dot", null, typeof(Image), typeof(LayoutElement));
            dot.Get<LayoutElement>()!.preferredWidth = 28f;
            dot.Get<LayoutElement>()!.preferredHeight = 28f;
            ThemeColors.Picture(dot.Get<Image>()!, "circle", UiPalette.Surface).raycastTarget = false;
            return dot.sceneObject;
        });
        // No dots exist yet, so these setters only store the colours; Initialize applies them when
        // it creates the dots.
        paginator.ActiveColor = ThemeColors.Get("tg_reward_main_btn_back", UiPalette.Button);
        paginator.InactiveColor = ThemeColors.Get("tg_reward_page_circle", UiPalette.Well);
        view._paginator = paginator;

        var buttons = card.sceneObject.Add<TodaysGoalsRewardPopupButtons>();
        // The returned button sits inside a parent node that carries the placement, so the parent
        // is what gets moved.
        buttons._mainButton = KitTemplates.Button("Main", card, "", Width - 160f);
        ((RectTransform)buttons._mainButton.transform.parent!).anchoredPosition = new Vector2(0f, -360f);
        buttons._mainText = buttons._mainButton.GetInChildren<GlyphmeshText>();
        var additional = KitTemplates.Node("Additional", card, typeof(Image), typeof(Button));
        additional.sizeDelta = new Vector2(Width - 160f, 110f);
        additional.anchoredPosition = new Vector2(0f, -480f);
        // Fully transparent, so the second button shows as plain text while the image still gives
        // it an area of 720 by 110.
        additional.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        buttons._additionalText = KitTemplates.Label(additional, "", 46f, ThemeColors.Get("tg_reward_additional_btn_text", UiPalette.Primary), true);
        buttons._additionalButton = additional.sceneObject.Add<SimpleButton>();
        buttons._additionalButton.Button = additional.Get<Button>()!;
        buttons._additionalContainer = additional.sceneObject;
        view._buttons = buttons;
        return root.sceneObject;
    }

    /// <summary>
    /// Circle, item, particles and particle targets share the anchor (0.5, 0.55), so they are all
    /// placed around one centre a little above the middle of the page.
    /// </summary>
    private static SceneObject BuildRewardPage()
    {
        var root = KitTemplates.Node("RewardPage", null);
        var page = root.sceneObject.Add<TodaysGoalsRewardPageDefault>();
        var circle = KitTemplates.Node("ItemsCircle", root, typeof(Image));
        circle.anchorMin = circle.anchorMax = new Vector2(0.5f, 0.55f);
        circle.sizeDelta = new Vector2(170f, 170f);
        ThemeColors.Picture(circle.Get<Image>()!, "glow", ThemeColors.Get("tg_reward_page_circle", UiPalette.Well)).raycastTarget = false;
        // The circle gets no Target, so the page's start animation leaves it where it is.
        page._itemsCircle = circle.sceneObject.Add<TodaysGoalsAnimatedObject>();
        page._itemsCircleBack = circle.sceneObject;
        var item = KitTemplates.Node("Item", root, typeof(Image));
        item.anchorMin = item.anchorMax = new Vector2(0.5f, 0.55f);
        item.sizeDelta = new Vector2(110f, 110f);
        page._itemImage = ThemeColors.Picture(item.Get<Image>()!, "icon_gift", ThemeColors.Get("tg_whats_new_giftbox_outline", UiPalette.Primary));
        page._itemImage.raycastTarget = false;
        var flying = KitTemplates.Node("Flying", root, typeof(Image));
        flying.sizeDelta = new Vector2(60f, 60f);
        page._flyingItemImage = KitTemplates.Fill(flying, new Color(1f, 1f, 1f, 0f));
        page._flyingItemImage.raycastTarget = false;
        var counter = KitTemplates.Node("Counter", root);
        // The anchors span the page's full width and its lowest fifth; a zero sizeDelta makes the
        // counter fill exactly that band.
        counter.anchorMin = new Vector2(0f, 0f);
        counter.anchorMax = new Vector2(1f, 0.2f);
        counter.sizeDelta = Vector2.zero;
        page._countText = KitTemplates.Label(counter, "", 30f, ThemeColors.Get("tg_reward_title", UiPalette.Ink), true);
        page._itemsCounter = counter.sceneObject;
        var particles = new List<TodaysGoalsAnimatedObject>();
        // Nine particles match the indexes 0 to 8 that TodaysGoalsRewardPopupAnimationsFactory has
        // a pulse for; a tenth would get an empty sequence. The order of the list decides which
        // pulse a particle plays.
        for (int i = 0; i < 9; i++)
        {
            // The targets stand on a circle of radius 115 in steps of 40 degrees: index 0 at (115,
            // 0), index 3 at 120 degrees, about (-57.5, 99.6).
            float angle = i * MathF.PI * 2f / 9f;
            var spark = KitTemplates.Node("Particle" + i, root, typeof(Image));
            spark.anchorMin = spark.anchorMax = new Vector2(0.5f, 0.55f);
            spark.sizeDelta = new Vector2(18f, 18f);
            ThemeColors.Picture(spark.Get<Image>()!, i % 2 == 0 ? "spark" : "circle", ThemeColors.Get("tg_whats_new_giftbox_outline", UiPalette.Primary)).raycastTarget = false;
            // The target is a sibling of the particle and not its child; as a child it would move
            // along with the particle that is flying towards it.
            var target = KitTemplates.Node("Target", root);
            target.anchorMin = target.anchorMax = new Vector2(0.5f, 0.55f);
            target.anchoredPosition = new Vector2(MathF.Cos(angle) * 115f, MathF.Sin(angle) * 115f);
            var particle = spark.sceneObject.Add<TodaysGoalsAnimatedObject>();
            particle.Target = target;
            particles.Add(particle);
        }

        page._particles = [.. particles];
        return root.sceneObject;
    }

    private static SceneObject BuildWhatsNew()
    {
        var root = KitTemplates.Node("TodaysGoalsWhatsNew", null, typeof(CanvasGroup), typeof(CanvasRaycaster));
        var content = KitTemplates.PopupFrame(root, Width, Height);
        var popup = root.sceneObject.Add<TodaysGoalsWhatsNewPopupVc>();
        Text(content, "tg_whats_new_title", 64f, "tg_whats_new_title", new Vector2(-128f, -Height + 160f), new Vector2(0f, 250f), true);
        Text(content, "tg_whats_new_body", 46f, "tg_whats_new_body", new Vector2(-128f, -Height + 330f), new Vector2(0f, 40f), false);
        // The button's parent is moved, as in the reward popup, here to y = -760 / 2 + 130 = -250,
        // near the lower edge.
        popup._okButton = KitTemplates.Button("Ok", content, "", Width - 128f);
        ((RectTransform)popup._okButton.transform.parent!).anchoredPosition = new Vector2(0f, -Height / 2f + 130f);
        GlyphmeshText ok = popup._okButton.GetInChildren<GlyphmeshText>()!;
        // The button is made with an empty caption; its text comes from this localization key.
        KitTemplates.Localized(ok).Key = "tg_whats_new_ok";
        return root.sceneObject;
    }

    /// <summary>
    /// Adds a localized label. The negative sizes passed in are insets from a parent the label
    /// stretches over: on the 880 by 1100 card, (-128, -960) leaves 752 by 140.
    /// </summary>
    private static void Text(RectTransform parent, string key, float size, string colorKey, Vector2 sizeDelta, Vector2 position, bool bold)
    {
        GlyphmeshText label = KitTemplates.Label(parent, "", size, ThemeColors.Get(colorKey, UiPalette.Ink), bold);
        label.rectTransform.sizeDelta = sizeDelta;
        label.rectTransform.anchoredPosition = position;
        label.enableWordWrapping = true;
        label.enableAutoSizing = true;
        // Long translations wrap first and may then shrink to 60 percent of the asked size, so a
        // 64-point title goes no lower than 38.4.
        label.fontSizeMin = size * 0.6f;
        label.fontSizeMax = size;
        LocalizedTmpTextField localized = KitTemplates.Localized(label);
        localized.Key = key;
        localized.NeedFixLinesOrder = true;
    }
}
