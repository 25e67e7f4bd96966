/*
 * Builds the privacy notice's two forms, a toast and a popup, as node trees whose parts are
 * assigned to the fields of the notice's own content classes. Settings bundles the toast template
 * with the icon sprites and the click sound, while Popup gives the window template separately.
 * Both builders use Text for their anchored labels and Colour for the notice's theme colours.
 * Neither attaches button handlers here; they only hand over the buttons.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.PrivacyNotification;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The privacy notice's toast and popup in the game's look. The toast is laid out in phone points (the notice's
/// own lengths) and drawn three times larger on the 1080-unit canvas; the popup uses the canvas units.
/// </summary>
internal static class PrivacyNotificationTemplates
{
    public const string ToastTemplate = "PrivacyNotificationToast";
    public const string PopupTemplate = "PrivacyNotificationPopup";
    public const string AcceptKey = "privacy_notification_accept";
    public const float ToastScale = 3f;
    /// <summary>
    /// Drawn three times larger this is 1032 units, which leaves 24 on each side of the 1080-unit
    /// canvas.
    /// </summary>
    public const float ToastWidth = 344f;
    /// <summary>
    /// In canvas units, not points, because a node's own scale does not affect its position; the
    /// gap above thus equals the 24 at the sides.
    /// </summary>
    public const float ToastTop = -24f;
    public const float PopupWidth = 880f;
    public const float PopupHeight = 900f;

    /// <summary>
    /// Each call makes new settings and loads the click sound from the content folder's Sounds
    /// directory, so that file has to be there.
    /// </summary>
    public static PrivacyNotificationSettings Settings() => new()
    {
        _icon = ThemeColors.ManifestSprite("icon_lock"),
        _iconShadow = ThemeColors.ManifestSprite("circle"),
        _toastTemplate = Toast(),
        _sounds = [new AudioData { Type = PrivacyNotificationSoundType.Click, Clip = Hostbridge.Audio.AudioClip.Load(Path.Combine(DataPaths.Content, "Sounds", SimpleButtonClick)) }],
    };

    public static ViewTemplate Toast() => new(ToastTemplate, BuildToast);

    public static UiTemplate Popup() => UiTemplate.Of<PrivacyNotificationPopupVc>(PopupTemplate, BuildPopup);

    private const string SimpleButtonClick = SimpleButton.ClickSound + ".wav";

    private static SceneObject BuildToast()
    {
        RectTransform root = KitTemplates.Node("PrivacyNotificationToast", null, typeof(CanvasGroup));
        // Anchor and pivot both sit at the top centre, so a change of height moves only the lower
        // edge.
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 1f);
        root.pivot = new Vector2(0.5f, 1f);
        root.sizeDelta = new Vector2(ToastWidth, Constants.Ui.MinimalHeight);
        root.anchoredPosition = new Vector2(0f, ToastTop);
        root.localScale = new Vector3(ToastScale, ToastScale, 1f);
        var toast = root.sceneObject.Add<PrivacyNotificationToastContent>();
        toast._rectTransform = root;
        toast._canvasGroup = root.Get<CanvasGroup>();
        toast._dragHandler = root.sceneObject.Add<PrivacyNotificationToastDragHandler>();

        RectTransform content = KitTemplates.Node("Content", root);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        // Zero width here means exactly as wide as the root, since the anchors span it; only the
        // height is a fixed length.
        content.sizeDelta = new Vector2(0f, Constants.Ui.MinimalHeight);
        toast._rectTransformContent = content;
        RectTransform shadow = KitTemplates.Stretch(KitTemplates.Node("Shadow", content, typeof(Image)), -12f);
        shadow.anchoredPosition = new Vector2(0f, -4f);
        // The shadow reaches past the card, so it takes no pointer and touches on its rim are not
        // caught.
        ThemeColors.Picture(shadow.Get<Image>()!, "shadow_soft", Colour(PrivacyNotificationThemeColorsKey.privacy_notification_toast_background_shadow)).raycastTarget = false;
        // The card takes the pointer, so a drag anywhere on the toast can swipe it away.
        ThemeColors.Picture(KitTemplates.Fill(KitTemplates.Stretch(KitTemplates.Node("Background", content, typeof(Image))), UiPalette.Surface),
            "ui_elements_talv_popup_back", Colour(PrivacyNotificationThemeColorsKey.privacy_notification_toast_background)).pixelsPerUnitMultiplier = ToastScale;

        toast._title = Text(content, "Title", 15f, true, Colour(PrivacyNotificationThemeColorsKey.privacy_notification_toast_title_text));
        RectTransform title = toast._title.rectTransform;
        // Spans 22 to 294 of the 344 points, together with the shift of -14 below, and so ends 14
        // points short of the close button, which starts at 308.
        title.sizeDelta = new Vector2(-72f, Constants.Ui.TitleMinHeight);
        title.anchoredPosition = new Vector2(-14f, -Constants.Ui.SpaceBeforeTexts);
        toast._title.enableWordWrapping = true;

        toast._description = Text(content, "Description", 12f, false, Colour(PrivacyNotificationThemeColorsKey.privacy_notification_toast_description_text));
        RectTransform description = toast._description.rectTransform;
        // Leaves 16 points at each side; with the offset below, the box runs from 38 to 68 points
        // under the card's top.
        description.sizeDelta = new Vector2(-32f, 30f);
        description.anchoredPosition = new Vector2(0f, -38f);
        toast._description.enableWordWrapping = true;
        // Text turns pointer hits off, and the button added to this label needs them.
        toast._description.raycastTarget = true;
        toast._descriptionButton = toast._description.sceneObject.Add<Button>();

        RectTransform close = KitTemplates.Node("Close", content, typeof(Image), typeof(Button));
        close.anchorMin = close.anchorMax = close.pivot = new Vector2(1f, 1f);
        // 28 points come out as 84 canvas units, a comfortable size for a finger.
        close.sizeDelta = new Vector2(28f, 28f);
        close.anchoredPosition = new Vector2(-8f, -8f);
        ThemeColors.Picture(close.Get<Image>()!, "icon_close", Colour(PrivacyNotificationThemeColorsKey.privacy_notification_toast_close_button));
        toast._closeButton = close.Get<Button>();

        RectTransform accept = KitTemplates.Node("Accept", content, typeof(Image), typeof(Button));
        // Tied to the lower right corner, so the button follows the card's lower edge when the
        // height changes.
        accept.anchorMin = accept.anchorMax = accept.pivot = new Vector2(1f, 0f);
        accept.sizeDelta = new Vector2(80f, 30f);
        accept.anchoredPosition = new Vector2(-12f, 12f);
        toast._acceptButtonImage = ThemeColors.Picture(accept.Get<Image>()!, "pill", Colour(PrivacyNotificationThemeColorsKey.privacy_notification_toast_accept_button));
        // Makes the sliced borders three times smaller to cancel the root's scale, so the corners
        // are not enlarged with the toast.
        toast._acceptButtonImage.pixelsPerUnitMultiplier = ToastScale;
        toast._acceptButton = accept.Get<Button>();
        GlyphmeshText acceptText = KitTemplates.Label(accept, "", 13f, Colour(PrivacyNotificationThemeColorsKey.privacy_notification_toast_accept_text));
        // The toast is drawn three times larger, so the label keeps its own size rather than the font set's.
        LocalizedTmpTextField acceptLabel = KitTemplates.Localized(acceptText);
        // Set before the key, so the font setting already holds when the text is first filled in.
        acceptLabel.NeedUpdateFonts = false;
        acceptLabel.KeyProperty = AcceptKey;
        toast._acceptButtonText = acceptText;

        // Handed over inactive, so the toast stays unseen until it is activated.
        root.sceneObject.SetActive(false);
        return root.sceneObject;
    }

    private static SceneObject BuildPopup()
    {
        RectTransform root = KitTemplates.Node(PopupTemplate, null, typeof(Canvas), typeof(CanvasRaycaster), typeof(CanvasGroup));
        RectTransform card = KitTemplates.PopupFrame(root, PopupWidth, PopupHeight);
        // The popup dims the screen itself, unlike the two-button alert, which clears this image.
        // The frame's children are found by name, here and for the card, so renaming them in the
        // kit breaks this builder.
        root.Find("Backdrop")!.Get<Image>()!.color = ThemeColors.Get("modal_blackout_content", UiPalette.BlackoutContent);
        card.Find("Card")!.Get<Image>()!.color = Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_background);
        var window = root.sceneObject.Add<PrivacyNotificationPopupVc>();
        var content = card.sceneObject.Add<PrivacyNotificationPopupContent>();
        // This is the card's own group, not the root's, so changing its alpha leaves the backdrop
        // alone.
        content._canvasGroup = card.Get<CanvasGroup>();
        window._content = content;

        RectTransform shadow = KitTemplates.Node("IconShadow", card, typeof(Image));
        shadow.sizeDelta = new Vector2(200f, 200f);
        // Measured from the card's centre: the disc spans 50 to 250 units below the top of the
        // 900-unit card, and the title begins right under it.
        shadow.anchoredPosition = new Vector2(0f, 300f);
        content._iconShadowImage = shadow.Get<Image>();
        content._iconShadowImage!.color = Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_shadow_icon);
        // A child of the disc, so it stays centred on it, with a rim of 45 units all round. Only
        // colours are set on the two images here, no sprites.
        RectTransform icon = KitTemplates.Node("Icon", shadow, typeof(Image));
        icon.sizeDelta = new Vector2(110f, 110f);
        content._iconImage = icon.Get<Image>();
        content._iconImage!.color = Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_accept_button);

        content._title = Text(card, "Title", 60f, true, Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_title_text));
        content._title.rectTransform.sizeDelta = new Vector2(-128f, 90f);
        content._title.rectTransform.anchoredPosition = new Vector2(0f, -250f);
        content._title.alignment = TextAlignment.Top;
        content._description = Text(card, "Description", 42f, false, Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_description_text));
        content._description.rectTransform.sizeDelta = new Vector2(-128f, 300f);
        // The box runs from 350 to 650 below the card's top, 10 under the title's box, and the
        // accept button's centre comes at 780.
        content._description.rectTransform.anchoredPosition = new Vector2(0f, -350f);
        // Replaces the language-dependent side that Text chose; the popup's texts are centred in
        // every language.
        content._description.alignment = TextAlignment.Top;
        content._description.enableWordWrapping = true;
        // Needed for the button on the next line, as in the toast.
        content._description.raycastTarget = true;
        content._descriptionButton = content._description.sceneObject.Add<Button>();

        // The kit puts the button and its lip under one parent, so the position below is set on
        // the parent to move both together.
        SimpleButton accept = KitTemplates.Button("Accept", card, "", PopupWidth - 128f);
        ((RectTransform)accept.transform.parent!).anchoredPosition = new Vector2(0f, -330f);
        accept.Button.Get<Image>()!.color = Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_accept_button);
        accept.transform.parent!.Find("Lip")!.Get<Image>()!.color = Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_accept_shadow_button);
        GlyphmeshText acceptText = accept.GetInChildren<GlyphmeshText>()!;
        acceptText.color = Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_accept_text);
        KitTemplates.Localized(acceptText).KeyProperty = AcceptKey;
        // The content class takes the plain Button, not the SimpleButton around it.
        content._acceptButton = accept.Button;

        RectTransform close = KitTemplates.Node("Close", card, typeof(Image), typeof(Button));
        close.anchorMin = close.anchorMax = close.pivot = new Vector2(1f, 1f);
        close.sizeDelta = new Vector2(96f, 96f);
        close.anchoredPosition = new Vector2(-24f, -24f);
        ThemeColors.Picture(close.Get<Image>()!, "circle", Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_close_button));
        RectTransform cross = KitTemplates.Node("Cross", close, typeof(Image));
        cross.sizeDelta = new Vector2(56f, 56f);
        // The cross is 56 units inside a 96-unit circle and takes no pointer, so taps land on the
        // circle that carries the button.
        ThemeColors.Picture(cross.Get<Image>()!, "icon_close", Colour(PrivacyNotificationThemeColorsKey.privacy_notification_popup_close_cross)).raycastTarget = false;
        content._closeButton = close.Get<Button>();
        return root.sceneObject;
    }

    // Texts anchored to the top of their card, as wide as it less the given margins.
    private static GlyphmeshText Text(RectTransform parent, string name, float size, bool bold, Color color)
    {
        // The anchors span the parent's width, so a caller's size is a margin across and a real
        // height down: -128 on the 880-unit card gives 752. Callers have to set both the size and
        // the offset from the top.
        RectTransform rect = KitTemplates.Node(name, parent, typeof(GlyphmeshText));
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        // Inside a window mirrored for Arabic the texts turn back to be read.
        rect.sceneObject.Add<LocalizedRectTransform>();
        GlyphmeshText text = rect.Get<GlyphmeshText>()!;
        text.fontSize = size;
        text.color = color;
        text.fontStyle = bold ? TextStyles.Bold : TextStyles.Normal;
        // Chosen once, when the label is built; without a localisation instance it falls to the
        // left.
        text.alignment = LocalizationControllerBase.Instance?.IsArabic == true ? TextAlignment.TopRight : TextAlignment.TopLeft;
        // Labels let touches through to the card by default; the descriptions turn this back on.
        text.raycastTarget = false;
        return text;
    }

    private static Color Colour(PrivacyNotificationThemeColorsKey key) => PrivacyNotificationColors.Get(key);
}
