/*
 * Builds the rewarded popup and its four kinds of content from code. BuildPopup lays out backdrop,
 * panel, title and three button slots, then wires the parts into the popup's fields; the content
 * kinds are handed over as templates, with the panel as the parent for them. The slots get no
 * vertical position here: they go to the configurator together with root, panel and title.
 * Pictures with a sprite name pass through Tinted, which sets colour and border scale together,
 * and colours come from the theme with a palette fallback.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Rewarded;
using Talvonar.Themes;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The popup of the scene "Rewarded" in the game's look. Its canvas is a third of the game's (360 × 640),
/// so the popup's layout lengths are those of a phone's points: a 327-unit panel on a 1080-pixel-wide
/// window, buttons 50 high; sliced pictures take a third of their borders to match.
/// </summary>
internal static class RewardedTemplates
{
    public const string PopupTemplate = "RewardedPopup";
    public const float SideInset = 16f;
    /// <summary>
    /// Used as the pixels-per-unit multiplier, which divides the drawn border: one that would be 48
    /// units wide at multiplier 1 comes out 16 wide.
    /// </summary>
    private const float SliceScale = 3f;

    public static UiTemplate Popup() => UiTemplate.Of<RewardedPopupVc>(PopupTemplate, BuildPopup);

    public static ViewTemplate NoAdsContent() => new("RewardedContentNoAds", () =>
    {
        RectTransform root = ContentRoot("ContentNoAds", out _);
        var content = root.sceneObject.Add<RewardedPopupContentNoAds>();
        RectTransform badge = KitTemplates.Node("Badge", root, typeof(Image));
        badge.sizeDelta = new Vector2(88f, 88f);
        Tinted(badge.Get<Image>()!, "circle", Colour(RewardedThemeColorsKey.rw_icon_noad_base));
        RectTransform icon = KitTemplates.Node("Icon", badge, typeof(Image));
        icon.sizeDelta = new Vector2(44f, 44f);
        Tinted(icon.Get<Image>()!, "icon_video", Colour(RewardedThemeColorsKey.rw_icon_noad_content));
        return content.sceneObject;
    });

    public static ViewTemplate TextContent() => new("RewardedContentText", () =>
    {
        RectTransform root = ContentRoot("ContentText", out _);
        var content = root.sceneObject.Add<RewardedPopupContentText>();
        GlyphmeshText text = KitTemplates.Label(root, "", 16f, Colour(RewardedThemeColorsKey.rw_description), false);
        text.enableWordWrapping = true;
        // The negative delta takes a further 8 units off either side of the content: 327 − 32 =
        // 295 for the root, then 295 − 16 = 279 for the text.
        text.rectTransform.sizeDelta = new Vector2(-16f, 0f);
        content._text = text;
        content._offsetTop = 4f;
        content._offsetBottom = 20f;
        return content.sceneObject;
    });

    public static ViewTemplate SpriteContent() => new("RewardedContentSprite", () => SpriteRoot<RewardedPopupContentSprite>("ContentSprite").sceneObject);

    /// <summary>
    /// Extends the plain sprite content with a counter chip. The chip is added after the icon, so
    /// it is drawn over it where they overlap.
    /// </summary>
    public static ViewTemplate SpriteCountedContent() => new("RewardedContentSpriteCounted", () =>
    {
        RewardedPopupContentSpriteCounted content = SpriteRoot<RewardedPopupContentSpriteCounted>("ContentSpriteCounted");
        RectTransform chip = KitTemplates.Node("Counter", content.transform, typeof(Image));
        chip.anchorMin = chip.anchorMax = new Vector2(0.5f, 0f);
        chip.sizeDelta = new Vector2(64f, 28f);
        // Measured from the content's bottom edge to the chip's centre: at 28 high it covers 10 to
        // 38 units above that edge.
        chip.anchoredPosition = new Vector2(0f, 24f);
        Tinted(chip.Get<Image>()!, "pill", Colour(RewardedThemeColorsKey.rw_gift_circle_bg));
        content._counterText = KitTemplates.Label(chip, "", 16f, Colour(RewardedThemeColorsKey.rw_title));
        return content.sceneObject;
    });

    private static SceneObject BuildPopup()
    {
        RectTransform root = KitTemplates.Stretch(KitTemplates.Node(PopupTemplate, null, typeof(CanvasGroup), typeof(CanvasRaycaster)));
        // Siblings are drawn in the order they are created, so the backdrop comes before the
        // panel, and inside the panel the shadow comes before the card.
        KitTemplates.Fill(KitTemplates.Stretch(KitTemplates.Node("Backdrop", root, typeof(Image))), Colour(RewardedThemeColorsKey.rw_background_transparent));
        RectTransform panel = KitTemplates.Node("Panel", root, typeof(CanvasGroup));
        panel.sizeDelta = new Vector2(327f, 298f);
        RectTransform shadow = KitTemplates.Stretch(KitTemplates.Node("Shadow", panel, typeof(Image)), -18f);
        shadow.anchoredPosition = new Vector2(0f, -6f);
        // The shadow reaches outside the panel, so it is kept from catching taps meant for what
        // lies behind it.
        Tinted(shadow.Get<Image>()!, "shadow_soft", ThemeColor("shadow", UiPalette.Shadow)).raycastTarget = false;
        Image card = KitTemplates.Stretch(KitTemplates.Node("Card", panel, typeof(Image))).Get<Image>()!;
        Tinted(card, SpriteName(RewardedThemeSpritesKey.rw_popup_bg, "panel_popup"), Colour(RewardedThemeColorsKey.rw_popup_bg));
        var popup = root.sceneObject.Add<RewardedPopupVc>();
        CanvasGroup group = panel.Get<CanvasGroup>()!;
        // The animation is given the panel's canvas group and not the root's, which leaves the
        // backdrop out of it.
        root.sceneObject.Add<TalvUI.Animations.PopupShowAnimation>().Content = group;

        RectTransform title = KitTemplates.Node("Title", panel);
        title.anchorMin = new Vector2(0f, 1f);
        title.anchorMax = new Vector2(1f, 1f);
        title.pivot = new Vector2(0.5f, 1f);
        // Stretched across the panel's top: 327 − 32 = 295 wide, and from 32 to 72 units below the
        // upper edge.
        title.sizeDelta = new Vector2(-2f * SideInset, 40f);
        title.anchoredPosition = new Vector2(0f, -32f);
        popup._title = KitTemplates.Label(title, "", 21f, Colour(RewardedThemeColorsKey.rw_title));
        popup._contentItemParent = panel;
        popup._contentNoAds = NoAdsContent();
        popup._contentText = TextContent();
        popup._contentSprite = SpriteContent();
        popup._contentSpriteCounted = SpriteCountedContent();

        RectTransform special = Slot(panel, "SpecialSlot");
        RectTransform watch = Slot(panel, "WatchSlot");
        RectTransform cancel = Slot(panel, "CancelSlot");
        // The special slot stays empty here; the popup receives it both as the parent for a button
        // and as an object in its list.
        popup._specialButtonParent = special;
        popup._specialButtonObjects = [special.sceneObject];
        popup._adButton = WatchButton(watch);
        popup._cancelButton = CancelButton(cancel);
        var configurator = root.sceneObject.Add<RewardedUiConfigurator>();
        configurator._rootRectTransform = root;
        configurator._contentRectTransform = panel;
        configurator._titleRectTransform = title;
        // Listed in the same sequence as the slots are created: special, watch, cancel. Keep a new
        // slot in this list too, or the configurator will not know of it.
        configurator._buttonsRectTransforms = [special, watch, cancel];
        popup._uiConfigurator = configurator;
        return root.sceneObject;
    }

    /// <summary>
    /// Turns a slot into the watch button: a lip, a face over it, and on the face the text, two
    /// icons and a spinner. The references go into the button's fields so that it can switch
    /// between its states.
    /// </summary>
    private static RewardedAdButton WatchButton(RectTransform slot)
    {
        var button = slot.sceneObject.Add<RewardedAdButton>();
        RectTransform lip = KitTemplates.Stretch(KitTemplates.Node("Lip", slot, typeof(Image)));
        // The lip is as large as the face and lies behind it, so shifting it down by 3 leaves a
        // 3-unit edge showing below.
        lip.anchoredPosition = new Vector2(0f, -3f);
        button._buttonShadow = Tinted(lip.Get<Image>()!, "button", Colour(RewardedThemeColorsKey.rw_btn_ok_shadow));
        button._buttonShadow.raycastTarget = false;
        RectTransform face = KitTemplates.Stretch(KitTemplates.Node("Face", slot, typeof(Image), typeof(Button)));
        button._buttonBg = Tinted(face.Get<Image>()!, "button", Colour(RewardedThemeColorsKey.rw_main));
        button._button = Untinted(face.Get<Button>()!);
        button._buttonText = KitTemplates.Label(face, "", 18f, Colour(RewardedThemeColorsKey.rw_callout));
        // Keeps 44 units free at both ends of the text, 295 − 88 = 207 wide. The icon covers 15 to
        // 37 units from the left edge and the spinner 13 to 43 from the right, so neither touches
        // it.
        button._buttonText.rectTransform.sizeDelta = new Vector2(-88f, 0f);
        // Both icons sit on the same spot, so showing them together would draw one over the other.
        button._adsObject = Icon(face, "AdIcon", "icon_video", 22f, new Vector2(26f, 0f));
        button._wifiIcon = Icon(face, "WifiIcon", "icon_offline", 22f, new Vector2(26f, 0f));
        RectTransform spinner = KitTemplates.Node("Spinner", face);
        spinner.anchorMin = spinner.anchorMax = new Vector2(1f, 0.5f);
        spinner.sizeDelta = new Vector2(30f, 30f);
        spinner.anchoredPosition = new Vector2(-28f, 0f);
        button._spinnerObject = spinner.sceneObject;
        RectTransform ring = KitTemplates.Stretch(KitTemplates.Node("Ring", spinner, typeof(Image)));
        button._spinnerImage = Tinted(ring.Get<Image>()!, "loader", Colour(RewardedThemeColorsKey.rw_callout));
        button._spinnerImage.raycastTarget = false;
        // Only the ring turns. The timer text is a child of the spinner and not of the ring, so it
        // stays upright.
        ring.sceneObject.Add<RotationObject>()._cycleTime = 1f;
        button._spinnerTimerText = KitTemplates.Label(spinner, "", 13f, Colour(RewardedThemeColorsKey.rw_callout));
        return button;
    }

    private static RewardedCancelButton CancelButton(RectTransform slot)
    {
        var cancel = slot.sceneObject.Add<RewardedCancelButton>();
        RectTransform face = KitTemplates.Stretch(KitTemplates.Node("Face", slot, typeof(Image), typeof(Button)));
        Image back = face.Get<Image>()!;
        // Fully transparent, so the cancel button appears as text alone while its face still fills
        // the slot.
        back.color = new Color(1f, 1f, 1f, 0f);
        cancel._button = Untinted(face.Get<Button>()!);
        cancel._text = KitTemplates.Label(face, "", 17f, ThemeColor("MainColor", UiPalette.Primary));
        return cancel;
    }

    /// <summary>
    /// Makes a 50-unit-high row hung from the panel's top edge, with 16 units free on either side.
    /// The top pivot means a later vertical position is the distance of the row's upper edge from
    /// the panel's.
    /// </summary>
    private static RectTransform Slot(RectTransform panel, string name)
    {
        RectTransform slot = KitTemplates.Node(name, panel);
        slot.anchorMin = new Vector2(0f, 1f);
        slot.anchorMax = new Vector2(1f, 1f);
        slot.pivot = new Vector2(0.5f, 1f);
        slot.sizeDelta = new Vector2(-2f * SideInset, 50f);
        return slot;
    }

    /// <summary>
    /// Created without a parent, so the stretched width only takes effect once the content is
    /// placed under one. The height is left at 0 here.
    /// </summary>
    private static RectTransform ContentRoot(string name, out RectTransform root)
    {
        root = KitTemplates.Node(name, null);
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = new Vector2(1f, 1f);
        root.pivot = new Vector2(0.5f, 1f);
        root.sizeDelta = new Vector2(-2f * SideInset, 0f);
        return root;
    }

    /// <summary>
    /// The constraint gives access to the icon field, so the plain and the counted content share
    /// this setup. No picture or size is set on the icon here.
    /// </summary>
    private static T SpriteRoot<T>(string name)
        where T : RewardedPopupContentSprite
    {
        RectTransform root = ContentRoot(name, out _);
        var content = root.sceneObject.Add<T>();
        RectTransform icon = KitTemplates.Node("Icon", root, typeof(Image));
        // Anchored slightly above the middle, at 55% of the content's height.
        icon.anchorMin = icon.anchorMax = new Vector2(0.5f, 0.55f);
        content._icon = icon.Get<Image>()!;
        content._icon.preserveAspect = true;
        content._icon.raycastTarget = false;
        return content;
    }

    private static Image Icon(RectTransform face, string name, string sprite, float size, Vector2 position)
    {
        RectTransform rect = KitTemplates.Node(name, face, typeof(Image));
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 0.5f);
        rect.sizeDelta = new Vector2(size, size);
        rect.anchoredPosition = position;
        Image image = Tinted(rect.Get<Image>()!, sprite, Colour(RewardedThemeColorsKey.rw_callout));
        image.raycastTarget = false;
        return image;
    }

    // The watch button's states colour it themselves; a locked button is not dimmed again.
    private static Button Untinted(Button button)
    {
        StateColors colors = button.colors;
        colors.disabledColor = Color.white;
        button.colors = colors;
        return button;
    }

    private static Image Tinted(Image image, string sprite, Color color)
    {
        ThemeColors.Picture(image, sprite, color);
        image.pixelsPerUnitMultiplier = SliceScale;
        return image;
    }

    /// <summary>
    /// Passes on just the name of the theme's sprite, which Tinted then looks up again. The
    /// fallback name is used when the theme has no sprite for the key.
    /// </summary>
    private static string SpriteName(RewardedThemeSpritesKey key, string fallback) =>
        ThemeManager.GetSpriteStatic(key.ToString(), out Sprite? sprite) && sprite is not null ? sprite.name : fallback;

    /// <summary>
    /// Falls back to the surface colour whatever the key is for; call ThemeColor directly where
    /// another fallback is wanted, as the shadow does.
    /// </summary>
    private static Color Colour(RewardedThemeColorsKey key) => ThemeColor(key.ToString(), UiPalette.Surface);

    private static Color ThemeColor(string key, Color fallback) => ThemeColors.Get(key, fallback);
}
