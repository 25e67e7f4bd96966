using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>Templates of the blurred backdrop and the two-button alert.</summary>
public static class ShellPopupTemplates
{
    public const string BlurBackTemplate = "BlurBackView";
    public const string AlertTemplate = "FewButtonAlertView";
    public const float AlertWidth = 880f;
    public const float AlertHeight = 640f;

    public static IEnumerable<UiTemplate> Windows() =>
    [
        UiTemplate.Of<BlurBackView>(BlurBackTemplate, BuildBlurBack),
        UiTemplate.Of<FewButtonAlertView>(AlertTemplate, BuildAlert),
    ];

    private static SceneObject BuildBlurBack()
    {
        var root = KitTemplates.Stretch(KitTemplates.Node("BlurBack", null, typeof(CanvasGroup), typeof(CanvasRaycaster), typeof(Image)));
        KitTemplates.Fill(root, ThemeColors.Get("modal_blackout_full", UiPalette.BlackoutFull));
        root.sceneObject.Add<BlurBackView>();
        return root.sceneObject;
    }

    private static SceneObject BuildAlert()
    {
        var root = KitTemplates.Node("FewButtonAlert", null, typeof(CanvasGroup), typeof(CanvasRaycaster));
        var content = KitTemplates.PopupFrame(root, AlertWidth, AlertHeight);
        root.Find("Backdrop")!.Get<Image>()!.color = new Color(0f, 0f, 0f, 0f);
        var view = root.sceneObject.Add<FewButtonAlertView>();
        view.content = content.sceneObject;
        var title = KitTemplates.Label(content, "", 64f, ThemeColors.Get("popup_title", UiPalette.Ink), true);
        // Room for two lines; a longer title in some language shrinks rather than being cut off.
        title.rectTransform.sizeDelta = new Vector2(-128f, -AlertHeight + 192f);
        title.rectTransform.anchoredPosition = new Vector2(0f, 176f);
        title.enableWordWrapping = true;
        title.enableAutoSizing = true;
        title.fontSizeMin = 40f;
        title.fontSizeMax = 64f;
        KitTemplates.Localized(title).NeedFixLinesOrder = true;
        view.title = title;
        view.topButton = KitTemplates.Button("Top", content, "", AlertWidth - 128f);
        ((RectTransform)view.topButton.transform.parent!).anchoredPosition = new Vector2(0f, -20f);
        view.topText = view.topButton.GetInChildren<Hostbridge.Glyphmesh.GlyphmeshText>();
        KitTemplates.Localized(view.topText!);
        var bottom = KitTemplates.Node("Bottom", content, typeof(Image), typeof(Button));
        bottom.sizeDelta = new Vector2(AlertWidth - 128f, 112f);
        bottom.anchoredPosition = new Vector2(0f, -190f);
        bottom.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        view.bottomText = KitTemplates.Label(bottom, "", 46f, ThemeColors.Get("main_color", UiPalette.Primary), true);
        KitTemplates.Localized(view.bottomText);
        view.bottomButton = bottom.sceneObject.Add<SimpleButton>();
        return root.sceneObject;
    }
}
