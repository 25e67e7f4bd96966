/*
 * Builds the alert's object tree in code and connects it to the components that run it. Create
 * wraps Build, which makes the root, the backdrop and the content, then fills the fields of
 * TalvPopupView and TalvPopupAnimation with the parts they work on. Button, Label, Child and
 * Themed are the helpers that make and colour single nodes. The labels get fonts and colours but
 * no words here; TalvPopupController writes those when the alert is shown.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Themes;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The alert popup's view as a template: a dimmed backdrop over the screen and a centred body holding the
/// title, the text and a row of one or two buttons, coloured by the theme and written in the fonts of
/// the current language.
/// </summary>
public static class TalvPopupTemplate
{
    public const string Name = "TalvPopup";
    /// <summary>
    /// The body's preferred width. With 60 of padding on each side, the title and text have 780 at
    /// that width.
    /// </summary>
    private const float BodyWidth = 900f;
    private const float BodyMinWidth = 600f;
    private const float Padding = 60f;

    // What the popup looks like before a theme colours it.
    private static readonly Color Ink = new(0.17f, 0.15f, 0.13f, 1f);
    private static readonly Color Action = new(0.15f, 0.47f, 0.43f, 1f);
    /// <summary>
    /// The second button's colour, quieter than the first so that the main choice stands out.
    /// </summary>
    private static readonly Color Quiet = new(0.56f, 0.53f, 0.5f, 1f);

    public static UiTemplate Create() => UiTemplate.Of<TalvPopupView>(Name, Build);

    private static SceneObject Build()
    {
        // A canvas of its own, so a caller can draw the alert over other layers (it takes input there too).
        var root = new SceneObject(Name, typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster), typeof(TalvPopupView), typeof(TalvPopupAnimation));
        var rootRect = (RectTransform)root.transform;
        KitTemplates.Stretch(rootRect);
        // The component was listed when the root was created, so the lookup cannot come back
        // empty.
        TalvPopupView view = root.Get<TalvPopupView>()!;
        view._rootCanvas = root.Get<Canvas>();
        TalvPopupAnimation animation = root.Get<TalvPopupAnimation>()!;

        // Created before the content, so that it is drawn behind it.
        Image back = Child<Image>(rootRect, "Back");
        KitTemplates.Stretch(back.rectTransform);
        // The opacity matters beyond looks: TalvPopupAnimation reads it from this image as the
        // value its fade-in ends at, 0.5 unless a theme has changed it.
        back.color = new Color(0f, 0f, 0f, 0.5f);
        Themed<ThemedColorCommon>(back, "modal_blackout_full");

        // The canvas group lets the animation fade the whole body as one, apart from the backdrop,
        // which has its own fade.
        RectTransform content = KitTemplates.Node("Content", rootRect, typeof(CanvasGroup), typeof(HorizontalLayoutGroup), typeof(ContentSizeFitter));
        var row = content.Get<HorizontalLayoutGroup>()!;
        // The side padding adds 80 to the body, so the row asks for 980 in width and at least 680.
        row.padding = new RectOffset(40, 40, 0, 0);
        var fitter = content.Get<ContentSizeFitter>()!;
        // Only the height follows the content, so a longer text makes the alert taller, not wider.
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        RectTransform body = KitTemplates.Node("Body", content, typeof(Image), typeof(LayoutElement), typeof(VerticalLayoutGroup));
        var element = body.Get<LayoutElement>()!;
        (element.preferredWidth, element.minWidth) = (BodyWidth, BodyMinWidth);
        // The card and its buttons are rounded like the game's other popups.
        Quillmarsh.ThemeColors.Picture(body.Get<Image>()!, "ui_elements_talv_popup_back", body.Get<Image>()!.color);
        Themed<ThemedColorCommon>(body.Get<Image>()!, "popup_background");
        var column = body.Get<VerticalLayoutGroup>()!;
        column.padding = new RectOffset((int)Padding, (int)Padding, (int)Padding, (int)Padding);
        column.spacing = 40f;
        // Spare height is not shared out among the title, the text and the buttons.
        column.childForceExpandHeight = false;

        view.Title = Label(body, "Title", ProjectFontStyle.Title2Bold, "popup_title", Ink);
        view.Text = Label(body, "Text", ProjectFontStyle.BodyDefault, "popup_text", Ink);
        RectTransform buttons = KitTemplates.Node("Buttons", body, typeof(HorizontalLayoutGroup));
        buttons.Get<HorizontalLayoutGroup>()!.spacing = 30f;
        (view._button1, view.Button1Text) = Button(buttons, "Button1", "button_color", Action);
        (view._button2, view.Button2Text) = Button(buttons, "Button2", "button_empty_color", Quiet);
        // The container is the button's own object, so switching it off takes the whole button out
        // of the row and leaves no gap beside the first.
        view.Button2Container = view._button2.sceneObject;

        view.ParentRect = rootRect;
        view.ContentRect = content;
        view.ContentSizeFitter = fitter;
        view.ContentLayoutElement = element;
        view.ContentLayoutGroup = row;
        // The animation skips whatever is null: without _content, the show would complete at once,
        // with no growing.
        animation._back = back;
        animation._content = content.Get<CanvasGroup>();
        return root;
    }

    /// <summary>
    /// Makes a button whose label sits in a padded layout group, so a label that wraps can push the
    /// height above the minimum of 140. The picture gets the given colour first, and the themed
    /// component then takes over by its key.
    /// </summary>
    private static (Button Button, GlyphmeshText Label) Button(RectTransform parent, string name, string colorKey, Color color)
    {
        RectTransform node = KitTemplates.Node(name, parent, typeof(Image), typeof(Button), typeof(LayoutElement), typeof(VerticalLayoutGroup));
        node.Get<LayoutElement>()!.minHeight = 140f;
        node.Get<VerticalLayoutGroup>()!.padding = new RectOffset(30, 30, 30, 30);
        Quillmarsh.ThemeColors.Picture(node.Get<Image>()!, "button", color);
        Themed<ThemedColorCommon>(node.Get<Image>()!, colorKey);
        // The null key adds no themed component, so the label keeps its white.
        GlyphmeshText label = Label(node, "Label", ProjectFontStyle.Title3Bold, null, Color.white);
        return (node.Get<Button>()!, label);
    }

    private static GlyphmeshText Label(RectTransform parent, string name, ProjectFontStyle style, string? colorKey, Color color)
    {
        GlyphmeshText text = Child<GlyphmeshText>(parent, name);
        text.color = color;
        text.alignment = TextAlignment.Center;
        text.enableWordWrapping = true;
        // The font is chosen through this component by style, not set on the text, so it can
        // follow the language.
        text.sceneObject.Add<LocalizedTmpFont>().FontStyle = style;
        if (colorKey is not null)
        {
            Themed<ThemedColorCommon>(text, colorKey);
        }

        return text;
    }

    /// <summary>
    /// Adds a component on each call, so call it once per graphic.
    /// </summary>
    private static void Themed<T>(Graphic graphic, string key)
        where T : ThemedColorBase => graphic.sceneObject.Add<T>().Key = key;

    /// <summary>
    /// The node is created with a T on it, which is why the result is never null.
    /// </summary>
    private static T Child<T>(RectTransform parent, string name)
        where T : Component => KitTemplates.Node(name, parent, typeof(T)).Get<T>()!;
}
