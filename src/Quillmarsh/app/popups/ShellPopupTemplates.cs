/*
 * Builds the node trees of three shell popups in code and fills in the fields their views read.
 * Windows and ViewControllers pair each template name with its view type and its builder. The two
 * alerts start from the shared popup frame and take their title from Title, while the backdrop is
 * a bare full-screen stack. Texts set here are only starting values: the alerts put in their own
 * keys when they are opened or shown.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>Templates of the blurred backdrop, the two-button alert and the one-button alert.</summary>
internal static class ShellPopupTemplates
{
    public const string BlurBackTemplate = "BlurBackView";
    public const string AlertTemplate = "FewButtonAlertView";
    public const string OneButtonAlertTemplate = "AlertPopupVc";
    public const float AlertWidth = 880f;
    public const float AlertHeight = 640f;
    public const float OneButtonAlertHeight = 520f;

    /// <summary>
    /// These views are driven by separate controller classes; AlertPopupVc is its own controller,
    /// so it is listed in ViewControllers instead.
    /// </summary>
    public static IEnumerable<UiTemplate> Windows() =>
    [
        UiTemplate.Of<BlurBackView>(BlurBackTemplate, BuildBlurBack),
        UiTemplate.Of<FewButtonAlertView>(AlertTemplate, BuildAlert),
    ];

    public static IEnumerable<UiTemplate> ViewControllers() =>
    [
        UiTemplate.Of<AlertPopupVc>(OneButtonAlertTemplate, BuildOneButtonAlert),
    ];

    private static SceneObject BuildBlurBack()
    {
        // The clear root catches every touch while the picture is still being made.
        var root = KitTemplates.Stretch(KitTemplates.Node("BlurBack", null, typeof(CanvasGroup), typeof(CanvasRaycaster), typeof(Image)));
        KitTemplates.Fill(root, new Color(0f, 0f, 0f, 0f));
        var view = root.sceneObject.Add<BlurBackView>();
        var picture = KitTemplates.Stretch(KitTemplates.Node("Blur", root, typeof(RawImage)));
        view._rawImage = picture.Get<RawImage>()!;
        // Neither the picture nor the tint takes the pointer, which leaves every touch to the
        // clear root.
        view._rawImage.raycastTarget = false;
        // Kept inactive because there is no texture to show yet.
        picture.sceneObject.SetActive(false);
        view._image = KitTemplates.Fill(KitTemplates.Stretch(KitTemplates.Node("Tint", root, typeof(Image))), ThemeColors.Get("modal_blackout_content", UiPalette.BlackoutContent));
        view._image.raycastTarget = false;
        return root.sceneObject;
    }

    private static SceneObject BuildAlert()
    {
        var root = KitTemplates.Node("FewButtonAlert", null, typeof(CanvasGroup), typeof(CanvasRaycaster));
        var content = KitTemplates.PopupFrame(root, AlertWidth, AlertHeight);
        // The blurred backdrop under it already dims the screen.
        root.Find("Backdrop")!.Get<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        var view = root.sceneObject.Add<FewButtonAlertView>();
        view.titleText = Title(content, AlertHeight, "alert.quit_game.title");
        // The 128 units taken off the card's width leave 64 on each side, so the button is 752
        // wide.
        view.topButton = KitTemplates.Button("Top", content, "", AlertWidth - 128f);
        ((RectTransform)view.topButton.transform.parent!).anchoredPosition = new Vector2(0f, -20f);
        view.topButtonText = view.topButton.GetInChildren<GlyphmeshText>();
        // A starting key only: SetTexts on the view replaces it, or switches the localised
        // component off to show a fallback.
        KitTemplates.Localized(view.topButtonText!).KeyProperty = "alert.quit_game.continue";
        (view.botButton, view.botButtonText) = TextButton(content, "Bottom", new Vector2(0f, -190f));
        KitTemplates.Localized(view.botButtonText).KeyProperty = "alert.quit_game.menu";
        return root.sceneObject;
    }

    private static SceneObject BuildOneButtonAlert()
    {
        var root = KitTemplates.Node("AlertPopup", null, typeof(CanvasGroup), typeof(CanvasRaycaster));
        var content = KitTemplates.PopupFrame(root, AlertWidth, OneButtonAlertHeight);
        var alert = root.sceneObject.Add<AlertPopupVc>();
        // No key yet: AlertPopupVc sets the title and button keys from its open data each time it
        // is shown.
        alert._titleText = Title(content, OneButtonAlertHeight, null);
        alert.alertButton = KitTemplates.Button("Button", content, "", AlertWidth - 128f);
        ((RectTransform)alert.alertButton.transform.parent!).anchoredPosition = new Vector2(0f, -OneButtonAlertHeight / 2f + 64f + KitTemplates.ButtonHeight / 2f);
        alert._buttonText = alert.alertButton.GetInChildren<GlyphmeshText>();
        KitTemplates.Localized(alert._buttonText!);
        return root.sceneObject;
    }

    // Room for two lines; a longer title in some language shrinks rather than being cut off.
    private static GlyphmeshText Title(RectTransform content, float height, string? key)
    {
        var title = KitTemplates.Label(content, "", 64f, ThemeColors.Get("popup_title", UiPalette.Ink), true);
        // The label stretches with the card, so these are amounts added to the card's size: for a
        // height of 640, -448 leaves a box 192 high, and for 520, -328 leaves the same 192.
        title.rectTransform.sizeDelta = new Vector2(-128f, -height + 192f);
        // Puts the box's centre 144 below the card's top, so the title spans from 48 to 240 below
        // it at either card height.
        title.rectTransform.anchoredPosition = new Vector2(0f, height / 2f - 144f);
        title.enableWordWrapping = true;
        title.enableAutoSizing = true;
        title.fontSizeMin = 40f;
        title.fontSizeMax = 64f;
        var localized = KitTemplates.Localized(title);
        // Set before the key, so it already holds when the key brings in the first text.
        localized.NeedFixLinesOrder = true;
        localized.KeyProperty = key;
        return title;
    }

    private static (SimpleButton Button, GlyphmeshText Label) TextButton(RectTransform content, string name, Vector2 position)
    {
        var node = KitTemplates.Node(name, content, typeof(Image), typeof(Button));
        node.sizeDelta = new Vector2(AlertWidth - 128f, 112f);
        node.anchoredPosition = position;
        // Fully transparent: the image is there to give the button a touch area, and only the
        // label is seen.
        node.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var label = KitTemplates.Label(node, "", 46f, ThemeColors.Get("main_color", UiPalette.Primary), true);
        return (node.sceneObject.Add<SimpleButton>(), label);
    }
}
