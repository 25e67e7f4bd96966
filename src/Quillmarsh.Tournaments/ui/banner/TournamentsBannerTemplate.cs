using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static Quillmarsh.BannerParts;

namespace Talvonar.Tournaments;

/// <summary>
/// The tournament banner in the game's look, 936 × 200 on the reference canvas: the trophy disc on the start
/// side (grey with a tick once the tournament has ended), the title and the invitation or score under it, the
/// countdown pill on the end side and the badge on the card's corner. The menu's place holds the banner
/// component; the package names the view template, which the game registers.
/// </summary>
public static class TournamentsBannerTemplate
{
    public const string ViewName = "TournamentsBannerView";
    public const string Title = "tournaments_title";
    public const string FinishedKey = "tournaments_banner_finished";
    public const float Width = 936f;
    public const float Height = 200f;

    private const float DiscSize = 136f;
    private const float Pill = 240f;

    public static void Register(Engine engine) => engine.Assets.RegisterTemplate(ViewName, BuildView);

    /// <summary>The banner component in the menu's place; it takes the place's room only while it shows.</summary>
    public static TournamentsBanner BuildBanner(RectTransform place)
    {
        RectTransform root = KitTemplates.Node("TournamentsBanner", place, typeof(LayoutElement), typeof(CanvasGroup));
        root.sizeDelta = new Vector2(Width, Height);
        var element = root.Get<LayoutElement>()!;
        element.preferredWidth = Width;
        element.preferredHeight = Height;
        element.minHeight = Height;
        var banner = root.sceneObject.Add<TournamentsBanner>();
        banner.CanvasGroup = root.Get<CanvasGroup>();
        return banner;
    }

    private static SceneObject BuildView()
    {
        RectTransform root = KitTemplates.Node(ViewName, null);
        root.sizeDelta = new Vector2(Width, Height);
        var view = root.sceneObject.Add<TournamentsBannerView>();

        Image shadow = Picture("Shadow", root, "shadow_soft", Theme("banner_shadow", "toast_shadow", UiPalette.Shadow));
        KitTemplates.Stretch(shadow.rectTransform, -40f);
        shadow.rectTransform.anchoredPosition = new Vector2(0f, -14f);
        shadow.type = Image.Type.Sliced;
        Image card = Picture("Card", root, "panel_card", Theme("banner_back", "popup_background", UiPalette.Surface));
        card.type = Image.Type.Sliced;
        card.raycastTarget = true;
        KitTemplates.Stretch(card.rectTransform);
        view._button = card.sceneObject.Add<Button>();

        // The trophy disc on the start side: teal while the tournament runs, grey with a tick once it has ended.
        RectTransform activeLook = KitTemplates.Stretch(KitTemplates.Node("ActiveLook", root));
        Image active = Picture("Disc", Disc(activeLook), "circle", Theme("tn_banner_icon_back", "main_color", UiPalette.Primary));
        KitTemplates.Stretch(active.rectTransform);
        KitTemplates.Stretch(Picture("Trophy", active.rectTransform, "icon_trophy", UiPalette.Surface).rectTransform, 30f);
        view._activeLook = activeLook.sceneObject;
        RectTransform finishedLook = KitTemplates.Stretch(KitTemplates.Node("FinishedLook", root));
        Image finished = Picture("Disc", Disc(finishedLook), "circle", Theme("tn_banner_icon_finished", "segmented_controls_bg", UiPalette.Well));
        KitTemplates.Stretch(finished.rectTransform);
        KitTemplates.Stretch(Picture("Tick", finished.rectTransform, "icon_check", Theme("Label3", "Label3", UiPalette.Ink2)).rectTransform, 34f);
        GlyphmeshText ended = Text(finishedLook, "Ended", 38f, Theme("Label3", "Label3", UiPalette.Ink2), true, Width - 40f - Pill, 40f, 0f, 60f);
        ended.alignment = TextAlignment.Center;
        Keyed(ended, FinishedKey);
        view._finishedLook = finishedLook.sceneObject;
        finishedLook.sceneObject.SetActive(false);
        // The score's star sits on the disc while the player's total is shown.
        Image star = Picture("ScoreStar", Disc(root), "icon_star", Theme("star", "star", new Color(0.96f, 0.72f, 0.2f, 1f)));
        Box(star.rectTransform, new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(52f, 52f));
        view._additionalDescription = star.sceneObject;
        star.sceneObject.SetActive(false);

        const float textStart = 40f + DiscSize + 32f;
        const float textEnd = 40f + Pill + 24f;
        GlyphmeshText title = Text(root, "Title", 52f, Theme("banner_title_text", "Label", UiPalette.Ink), true, textStart, textEnd, 33f, 66f);
        Keyed(title, Title);
        view._descriptionText = Text(root, "Description", 38f, Theme("Label3", "Label3", UiPalette.Ink2), false, textStart, textEnd, -32f, 56f);

        RectTransform pill = Box(KitTemplates.Node("Timer", root), new Vector2(1f, 0.5f), new Vector2(-40f - Pill / 2f, 0f), new Vector2(Pill, 88f));
        Image pillBack = Picture("Pill", pill, "pill", Theme("well", "segmented_controls_bg", UiPalette.Well));
        pillBack.type = Image.Type.Sliced;
        KitTemplates.Stretch(pillBack.rectTransform);
        Image clock = Picture("Clock", pill, "icon_timer", Theme("main_color", "main_color", UiPalette.Primary));
        Box(clock.rectTransform, new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(48f, 48f));
        view._timerText = Text(pill, "Time", 38f, Theme("banner_title_text", "Label", UiPalette.Ink), true, 76f, 16f, 0f, 60f);
        view._timerText.alignment = TextAlignment.Center;
        view._timerContainer = pill.sceneObject;

        RectTransform badge = Box(KitTemplates.Node("Badge", root, typeof(Image)), Vector2.one, new Vector2(-18f, -18f), new Vector2(56f, 56f));
        ThemeColors.Picture(badge.Get<Image>()!, "circle", ThemeColors.Get("Background", UiPalette.Background)).raycastTarget = false;
        Image dot = Picture("Dot", badge, "circle", ThemeColors.Get("hint_counter_background", ThemeColors.Coral));
        KitTemplates.Stretch(dot.rectTransform, 6f);
        view._badge = badge.sceneObject;
        badge.sceneObject.SetActive(false);
        return root.sceneObject;
    }

    // A text between the insets from the card's start and end, centred at the height; it reads in a mirrored window too.
    private static GlyphmeshText Text(RectTransform parent, string name, float size, Color color, bool bold, float start, float end, float y, float height)
    {
        GlyphmeshText text = KitTemplates.Label(parent, "", size, color, bold);
        text.sceneObject.name = name;
        RectTransform rect = text.rectTransform;
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(1f, 0.5f);
        rect.offsetMin = new Vector2(start, y - height / 2f);
        rect.offsetMax = new Vector2(-end, y + height / 2f);
        text.alignment = TextAlignment.Left;
        text.enableWordWrapping = false;
        text.enableAutoSizing = true;
        text.fontSizeMin = size * 0.7f;
        text.fontSizeMax = size;
        text.sceneObject.Add<TransformArabicFixer>();
        return text;
    }

    private static void Keyed(GlyphmeshText text, string key)
    {
        LocalizedTmpTextField keyed = KitTemplates.Localized(text);
        keyed.NeedUpdateFonts = false;
        keyed.NeedArabicScaleInverse = false;
        keyed.KeyProperty = key;
    }

    private static RectTransform Disc(RectTransform parent) =>
        Box(KitTemplates.Node("DiscPlace", parent), new Vector2(0f, 0.5f), new Vector2(40f + DiscSize / 2f, 0f), new Vector2(DiscSize, DiscSize));
}
