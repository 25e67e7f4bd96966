/*
 * Describes how a toast is built: the Toast template holds a function that creates the root with
 * its ToastController, adds the shadow, background, icon, close button and texts, and hands each
 * part to the controller's properties. The controller works only on what is assigned here, and
 * ToastController.OnInit reads the root's position as the resting place. Positions and heights
 * that depend on the text are provisional, since the controller recalculates them when the toast
 * is shown.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The toast in the game's look: a dark warm card on a soft shadow under the top edge, a coral disc with the
/// offline icon, a bold light title over a softer description, and a round close button. Its layout numbers
/// are those of the 1080-wide reference canvas.
/// </summary>
public static class ToastTemplates
{
    public const float Margin = 40f;
    public const float TopOffset = 48f;
    /// <summary>
    /// Clears the icon disc, which ends at 36 + 104 = 140, by 28.
    /// </summary>
    public const float TextLeft = 168f;
    /// <summary>
    /// Clears the close button, which reaches 32 + 88 = 120 in from the right edge, by 16.
    /// </summary>
    public const float TextRight = 136f;

    public static readonly ViewTemplate Toast = new("Toast", () =>
    {
        var root = KitTemplates.Node("Toast", null, typeof(CanvasGroup), typeof(ToastController));
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = Vector2.one;
        // The pivot on the top edge makes the card grow downwards when its height changes.
        root.pivot = new Vector2(0.5f, 1f);
        root.anchoredPosition = new Vector2(0f, -TopOffset);
        // The anchors span the parent's width, so the x value is a difference: -80 leaves 1000 of
        // 1080. Tablets get a fixed width from ConfigureLayoutWidth instead.
        root.sizeDelta = new Vector2(-2f * Margin, 260f);
        var toast = root.Get<ToastController>()!;
        toast.RectTransform = root;
        toast.CanvasGroup = root.Get<CanvasGroup>();
        toast.TabletContentWidth = 1020f;
        toast.TitleMinHeight = 64f;
        toast.MinimalHeight = 260f;
        toast.SpaceBeforeTexts = 36f;
        toast.SpaceBetweenTexts = 12f;
        toast.SpaceAfterTexts = 36f;

        // Created before the background so that it is drawn behind it.
        KitTemplates.Image("Shadow", root, KitPalette.Shadow, "shadow_soft").rectTransform.Stretch(-28f).anchoredPosition = new Vector2(0f, -10f);
        toast.Background = KitTemplates.Image("Background", root, KitPalette.Toast, "panel_card");
        toast.Background.rectTransform.Stretch();

        toast.IconOfflineBackground = KitTemplates.Image("IconBackground", root, KitPalette.Coral, "circle");
        toast.IconOfflineBackground.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(104f, 104f));
        toast.IconOffline = KitTemplates.Image("IconOffline", toast.IconOfflineBackground.transform, KitPalette.Surface, "icon_offline");
        toast.IconOffline.rectTransform.Stretch(20f);

        toast.ButtonCloseBackground = KitTemplates.Image("Close", root, UiPalette.Hex(0xFFFFFF, 0.12f), "circle");
        toast.ButtonCloseBackground.rectTransform.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-32f, -40f), new Vector2(88f, 88f));
        // The button sits on the whole disc and not on the cross, so the full 88 by 88 area takes
        // the click.
        toast.CloseButton = toast.ButtonCloseBackground.sceneObject.Add<Button>();
        toast.IconClose = KitTemplates.Image("Cross", toast.ButtonCloseBackground.transform, KitPalette.ToastText, "icon_close");
        toast.IconClose.rectTransform.Stretch(18f);

        // SpaceBeforeTexts must be set by now. The controller does not move the title later, so a
        // change to that space after this line would shift only the description.
        toast.Title = TextBlock("Title", root, 46f, KitPalette.Surface, -toast.SpaceBeforeTexts);
        toast.Title.fontStyle = TextStyles.Bold;
        // KitTemplates.Text has to supply this component: the next line sets its style and would
        // fail on null. The style is set before ConfigureText calls Init.
        toast.TitleLocalizedTmpFont = toast.Title.Get<LocalizedTmpFont>()!;
        toast.TitleLocalizedTmpFont.FontStyle = ProjectFontStyle.BodyBold;
        // The -100 is a starting value; ConfigureLayoutHeight moves the description, to -112 under
        // a title of the minimum height 64.
        toast.Description = TextBlock("Description", root, 38f, KitPalette.ToastText, -100f);
        toast.DescriptionLocalizedTmpFont = toast.Description.Get<LocalizedTmpFont>();
        return root.sceneObject;
    });

    /// <summary>
    /// Makes a wrapping text that follows the card's width between the two insets; on a card 1000
    /// wide it gets 1000 - 168 - 136 = 696.
    /// </summary>
    private static GlyphmeshText TextBlock(string name, Transform parent, float size, Color color, float y)
    {
        var text = KitTemplates.Text(name, parent, size, color, TextAlignment.TopLeft);
        text.enableWordWrapping = true;
        var rect = text.rectTransform;
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.one;
        rect.pivot = new Vector2(0.5f, 1f);
        rect.offsetMin = new Vector2(TextLeft, 0f);
        rect.offsetMax = new Vector2(-TextRight, 0f);
        // With a centred pivot, unequal insets shift the middle by half their difference, (168 -
        // 136) / 2 = 16. Setting x to 0 would undo the offsets above.
        rect.anchoredPosition = new Vector2((TextLeft - TextRight) / 2f, y);
        // Both vertical offsets are 0, so the text has no height until this line; the controller
        // later replaces the 60 with the measured height.
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 60f);
        return text;
    }
}
