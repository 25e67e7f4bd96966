using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Animations;

namespace TalvUI.Wrappers;

/// <summary>
/// Node builders of the game kit in the visual language: a button with its lip, the on-off switch and the
/// frame of an alert popup (dimmed backdrop, card with a soft shadow, grow-and-fade animations). Units are
/// those of the 1080 × 1920 reference canvas.
/// </summary>
public static class KitTemplates
{
    public const float ButtonHeight = 144f;
    public const float SwitchWidth = 132f;
    public const float SwitchHeight = 80f;

    public static RectTransform Node(string name, Transform? parent, params Type[] components)
    {
        var go = new SceneObject(name, [typeof(RectTransform), .. components]);
        var rect = (RectTransform)go.transform;
        if (parent is not null)
        {
            rect.SetParent(parent, false);
        }

        return rect;
    }

    /// <summary>Pins the rectangle at one anchor point with its pivot, position and size.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = pivot;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A new image node in the colour, with the kit's sprite of that name (sliced where it has a border).</summary>
    public static Image Image(string name, Transform? parent, Color color, string? sprite = null)
    {
        var image = Node(name, parent, typeof(Image)).sceneObject.Get<Image>()!;
        image.color = color;
        if (sprite is not null && KitSprites.Get(sprite) is { } found)
        {
            image.sprite = found;
            image.type = found.border == Vector4.zero ? Hostbridge.UI.Image.Type.Simple : Hostbridge.UI.Image.Type.Sliced;
        }

        return image;
    }

    /// <summary>A label in the current language's font that flips itself back inside a mirrored window.</summary>
    public static GlyphmeshText Text(string name, Transform? parent, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Node(name, parent, typeof(GlyphmeshText), typeof(LocalizedTmpFont)).sceneObject.Get<GlyphmeshText>()!;
        text.fontSize = size;
        text.color = color;
        text.alignment = alignment;
        text.raycastTarget = false;
        // The templates size their own labels; the language only picks the font.
        text.Get<LocalizedTmpFont>()!.NeedUpdateFontStyleSettings = false;
        return text;
    }

    /// <summary>Anchors the rectangle to fill its parent, inset by the given amount on every side, whatever its pivot.</summary>
    public static RectTransform Stretch(this RectTransform rect, float inset = 0f)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.offsetMin = new Vector2(inset, inset);
        rect.offsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    public static Image Fill(RectTransform rect, Color color)
    {
        Image image = rect.Get<Image>() ?? rect.sceneObject.Add<Image>();
        image.color = color;
        return image;
    }

    public static GlyphmeshText Label(RectTransform parent, string text, float size, Color color, bool bold = true)
    {
        RectTransform rect = Stretch(Node("Label", parent, typeof(GlyphmeshText)));
        GlyphmeshText label = rect.Get<GlyphmeshText>()!;
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = TextAlignment.Center;
        label.fontStyle = bold ? TextStyles.Bold : TextStyles.Normal;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Keeps a label on one line: a longer text (German, Russian) is drawn smaller, down to <paramref name="smallest"/>,
    /// rather than wrapped inside the box made for one line or cut.
    /// </summary>
    public static GlyphmeshText OneLine(GlyphmeshText label, float smallest)
    {
        label.enableWordWrapping = false;
        label.enableAutoSizing = true;
        label.fontSizeMax = label.fontSize;
        label.fontSizeMin = Math.Min(smallest, label.fontSize);
        return label;
    }

    /// <summary>A label that shrinks on one line down to <paramref name="floor"/> and wraps at that size beyond it.</summary>
    public static GlyphmeshText ShrinkThenWrap(GlyphmeshText label, float floor)
    {
        var fit = label.Get<ShrinkThenWrap>() ?? label.sceneObject.Add<ShrinkThenWrap>();
        (fit._label, fit._largest, fit._floor) = (label, label.fontSize, Math.Min(floor, label.fontSize));
        fit.Fit();
        return label;
    }

    /// <summary>Lets a label follow the language: the caller sets the key on what this returns.</summary>
    public static LocalizedTmpTextField Localized(GlyphmeshText label) =>
        label.Get<LocalizedTmpTextField>() ?? label.sceneObject.Add<LocalizedTmpTextField>();

    /// <summary>A filled button with its darker lip and a white label, wrapped by a <see cref="SimpleButton"/>.</summary>
    public static SimpleButton Button(string name, Transform? parent, string label, float width)
    {
        RectTransform root = Node(name, parent);
        root.sizeDelta = new Vector2(width, ButtonHeight);
        RectTransform lip = Stretch(Node("Lip", root, typeof(Image)));
        lip.anchoredPosition = new Vector2(0f, -10f);
        // Rounded like every other button; a caller that wants another picture sets its own.
        Quillmarsh.ThemeColors.Picture(Fill(lip, UiPalette.ButtonShadow), "button", UiPalette.ButtonShadow).raycastTarget = false;
        RectTransform face = Stretch(Node("Face", root, typeof(Image), typeof(Button)));
        Quillmarsh.ThemeColors.Picture(Fill(face, UiPalette.Button), "button", UiPalette.Button);
        Label(face, label, 58f, UiPalette.Surface);
        SimpleButton button = face.sceneObject.Add<SimpleButton>();
        button.Button = face.Get<Button>()!;
        return button;
    }

    /// <summary>The on-off switch: a well-coloured track that turns primary, with a white knob at the off end.</summary>
    public static TalvToggle Toggle(string name, Transform? parent)
    {
        RectTransform root = Node(name, parent, typeof(Image));
        root.sizeDelta = new Vector2(SwitchWidth, SwitchHeight);
        Image track = Fill(root, UiPalette.Well);
        RectTransform knob = Node("Handle", root, typeof(Image));
        knob.sizeDelta = new Vector2(SwitchHeight - 12f, SwitchHeight - 12f);
        knob.anchoredPosition = new Vector2(-(SwitchWidth - SwitchHeight) / 2f, 0f);
        Image handle = Fill(knob, UiPalette.Surface);
        handle.raycastTarget = false;
        TalvToggle toggle = root.sceneObject.Add<TalvToggle>();
        toggle.back = track;
        toggle.handle = handle;
        toggle.DisableBackColor = UiPalette.Well;
        toggle.EnableBackColor = UiPalette.Primary;
        return toggle;
    }

    /// <summary>
    /// The frame of an alert popup on <paramref name="root"/>: a full-screen dimmed backdrop and a centred card
    /// (returned) whose group the show and hide animations scale and fade.
    /// </summary>
    public static RectTransform PopupFrame(RectTransform root, float width, float height)
    {
        Stretch(root);
        Fill(Stretch(Node("Backdrop", root, typeof(Image))), UiPalette.BlackoutContent);
        RectTransform content = Node("Content", root, typeof(CanvasGroup));
        content.sizeDelta = new Vector2(width, height);
        // Every popup has the same rounded card over a soft shadow.
        RectTransform shadow = Stretch(Node("Shadow", content, typeof(Image)), -56f);
        shadow.anchoredPosition = new Vector2(0f, -16f);
        Quillmarsh.ThemeColors.Picture(Fill(shadow, UiPalette.Shadow), "shadow_soft", Quillmarsh.ThemeColors.Get("shadow", UiPalette.Shadow)).raycastTarget = false;
        Quillmarsh.ThemeColors.Picture(Fill(Stretch(Node("Card", content, typeof(Image))), UiPalette.Surface), "ui_elements_talv_popup_back", Quillmarsh.ThemeColors.Get("popup_background", UiPalette.Surface));
        CanvasGroup group = content.Get<CanvasGroup>()!;
        root.sceneObject.Add<PopupShowAnimation>().Content = group;
        root.sceneObject.Add<PopupHideAnimation>().Content = group;
        return content;
    }
}
