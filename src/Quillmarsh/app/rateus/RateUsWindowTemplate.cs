/*
 * Builds the rate window's object tree in code and wraps the builder in a template. Build makes
 * the root with its canvas, lays the popup frame, two texts and two buttons on it, and hands the
 * view its canvas and both buttons. Texts are created empty and receive a localisation key
 * instead. Colours are looked up in the theme, with a palette colour given as the fallback.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.RateUs;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The rate window in the game's popup look: title, description, the yes button and a plain "not now".</summary>
internal static class RateUsWindowTemplate
{
    public const string Name = "RateUsWindowView";
    public const float Width = 880f;

    public static UiTemplate Window() => UiTemplate.Of<RateUsWindowView>(Name, Build);

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Node(Name, null, typeof(Canvas), typeof(CanvasRaycaster), typeof(CanvasGroup));
        RectTransform card = KitTemplates.PopupFrame(root, Width, 760f);
        // Backdrop, Card, Shadow and, further down, Lip are found by name in what KitTemplates
        // builds, so renaming one there makes the lookup come back empty and the build fail.
        root.Find("Backdrop")!.Get<Image>()!.color = Colour(RateThemeColorsKey.image_blackout, UiPalette.BlackoutContent);
        ThemeColors.Picture(card.Find("Card")!.Get<Image>()!, "ui_elements_talv_popup_back", Colour(RateThemeColorsKey.image_background, UiPalette.Surface));
        Image shadow = card.Find("Shadow")!.Get<Image>()!;
        ThemeColors.Picture(shadow, "shadow_soft", ThemeColors.Get("shadow", UiPalette.Shadow));
        KitTemplates.Stretch(shadow.rectTransform, -56f).anchoredPosition = new Vector2(0f, -16f);
        var view = root.sceneObject.Add<RateUsWindowView>();
        view.canvas = root.Get<Canvas>();

        Text(card, "Title", "rate_us.title", 64f, true, Colour(RateThemeColorsKey.text_title, UiPalette.Ink), 250f, 120f);
        GlyphmeshText description = Text(card, "Description", "rate_us.description", 50f, false, Colour(RateThemeColorsKey.text_description, UiPalette.Ink2), 90f, 200f);
        description.enableWordWrapping = true;

        SimpleButton yes = KitTemplates.Button("Yes", card, "", Width - 128f);
        ((RectTransform)yes.transform.parent!).anchoredPosition = new Vector2(0f, -140f);
        yes.Button.Get<Image>()!.color = Colour(RateThemeColorsKey.image_button_yes, UiPalette.Button);
        yes.transform.parent!.Find("Lip")!.Get<Image>()!.color = Colour(RateThemeColorsKey.image_button_yes_shadow, UiPalette.ButtonShadow);
        GlyphmeshText yesText = yes.GetInChildren<GlyphmeshText>()!;
        yesText.color = Colour(RateThemeColorsKey.text_yes, UiPalette.Surface);
        Localized(yesText).KeyProperty = "rate_us.yes";
        view.yesButton = yes.Button;

        RectTransform no = KitTemplates.Node("No", card, typeof(Image), typeof(Button));
        no.sizeDelta = new Vector2(Width - 128f, 112f);
        no.anchoredPosition = new Vector2(0f, -290f);
        // With alpha 0 only the label shows, while the image still spans the button's 752 by 112
        // area.
        no.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        Text(no, "Label", "rate_us.no", 50f, true, Colour(RateThemeColorsKey.text_no, UiPalette.Primary), 0f, 112f);
        view.noButton = no.Get<Button>();
        return root.sceneObject;
    }

    /// <summary>
    /// Rows are 880 − 128 = 752 wide, which leaves 64 units on either side of the card when
    /// centred.
    /// </summary>
    private static GlyphmeshText Text(RectTransform parent, string name, string key, float size, bool bold, Color color, float y, float height)
    {
        RectTransform row = KitTemplates.Node(name, parent);
        row.sizeDelta = new Vector2(Width - 128f, height);
        row.anchoredPosition = new Vector2(0f, y);
        GlyphmeshText label = KitTemplates.Label(row, "", size, color, bold);
        Localized(label).KeyProperty = key;
        return label;
    }

    // The window's texts follow the localisation it is opened with.
    private static RateUsLocalizedTmpTextField Localized(GlyphmeshText label) =>
        label.Get<RateUsLocalizedTmpTextField>() ?? label.sceneObject.Add<RateUsLocalizedTmpTextField>();

    /// <summary>
    /// The enum member's own name is the theme key, so renaming a member changes which colour is
    /// looked up.
    /// </summary>
    private static Color Colour(RateThemeColorsKey key, Color fallback) => ThemeColors.Get(key.ToString(), fallback);
}
