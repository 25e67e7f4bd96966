using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The look the options, settings and about screens share: a header with the title, back and done, over a
/// scrolling column of rounded cards of rows. On phones a screen fills the window inside the safe area and
/// slides; on tablets it is a sheet over the dimmed menu, moved by the modal transition.
/// </summary>
internal static class ShellScreenKit
{
    public const float HeaderHeight = 168f;
    public const float RowHeight = 144f;
    public const float ColumnWidth = 984f;
    public const float SheetWidth = 1080f;
    public const float SheetMargin = 120f;
    public const float IconSize = 72f;
    public const float NoteHeight = 150f;

    public static Color Ink => ThemeColors.Get("Label", UiPalette.Ink);

    public static Color Faint => ThemeColors.Get("Label3", UiPalette.Ink2);

    public static Color Primary => ThemeColors.Get("main_color", UiPalette.Primary);

    /// <summary>The root with the window component <typeparamref name="T"/>, its header and its column, for the device class.</summary>
    public static ShellScreenFrame Frame<T>(string name, bool tablet, string titleKey)
        where T : Component
    {
        var root = KitTemplates.Stretch(KitTemplates.Node(name, null, typeof(CanvasGroup), typeof(CanvasRaycaster), typeof(T)));
        RectTransform inner = tablet ? Sheet(root) : Full(root);
        var header = KitTemplates.Node("Header", inner);
        header.anchorMin = new Vector2(0f, 1f);
        header.anchorMax = Vector2.one;
        header.pivot = new Vector2(0.5f, 1f);
        header.sizeDelta = new Vector2(0f, HeaderHeight);
        header.anchoredPosition = Vector2.zero;
        var title = KitTemplates.Label(header, "", 64f, Ink, true);
        title.rectTransform.sizeDelta = new Vector2(-2f * 300f, 0f);
        KitTemplates.OneLine(title, 44f);
        var localized = KitTemplates.Localized(title);
        localized.FontStyle = ProjectFontStyle.Title2Bold;
        localized.KeyProperty = titleKey;
        return new ShellScreenFrame(root.sceneObject, header, Column(inner));
    }

    /// <summary>The header's text button at the trailing edge ("Done").</summary>
    public static SimpleButton DoneButton(ShellScreenFrame frame)
    {
        var node = KitTemplates.Node("Done", frame.Header, typeof(Image), typeof(Button));
        node.anchorMin = node.anchorMax = node.pivot = new Vector2(1f, 0.5f);
        node.sizeDelta = new Vector2(260f, 120f);
        node.anchoredPosition = new Vector2(-24f, 0f);
        node.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var label = KitTemplates.Label(node, "Done", 50f, Primary, true);
        label.alignment = TextAlignment.Right;
        label.rectTransform.sizeDelta = new Vector2(-24f, 0f);
        var localized = KitTemplates.Localized(label);
        localized.FontStyle = ProjectFontStyle.HeadlineBold;
        localized.KeyProperty = "shell.done";
        return node.sceneObject.Add<SimpleButton>();
    }

    /// <summary>The header's back arrow at the leading edge; the mirrored window points it the other way.</summary>
    public static SimpleButton BackButton(ShellScreenFrame frame)
    {
        var node = KitTemplates.Node("Back", frame.Header, typeof(Image), typeof(Button));
        node.anchorMin = node.anchorMax = node.pivot = new Vector2(0f, 0.5f);
        node.sizeDelta = new Vector2(120f, 120f);
        node.anchoredPosition = new Vector2(24f, 0f);
        node.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        Icon(node, "icon_back", Primary, 84f);
        return node.sceneObject.Add<SimpleButton>();
    }

    /// <summary>A rounded card in the column; its rows stack inside it and it grows with them.</summary>
    public static RectTransform Card(ShellScreenFrame frame, string name)
    {
        var card = KitTemplates.Node(name, frame.Column, typeof(Image), typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        ThemeColors.Picture(card.Get<Image>()!, "panel_card", Surface);
        var layout = card.Get<VerticalLayoutGroup>()!;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        card.Get<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return card;
    }

    /// <summary>A row that opens something: icon, label and a chevron.</summary>
    public static SimpleButton LinkRow(RectTransform card, string name, string icon, string key, out RectTransform row)
    {
        row = Row(card, name, icon, key);
        var chevron = Icon(row, "icon_forward", Faint, 60f);
        chevron.rectTransform.anchorMin = chevron.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        chevron.rectTransform.anchoredPosition = new Vector2(-64f, 0f);
        row.sceneObject.Add<Button>();
        return row.sceneObject.Add<SimpleButton>();
    }

    /// <summary>A row with an on-off switch at the trailing edge.</summary>
    public static TalvToggle SwitchRow(RectTransform card, string name, string icon, string key, out RectTransform row)
    {
        row = Row(card, name, icon, key);
        var toggle = KitTemplates.Toggle(name + "Switch", row);
        ThemeColors.Picture(toggle.back!, "pill", toggle.back!.color);
        ThemeColors.Picture(toggle.handle!, "toggle_knob", Color.white);
        toggle.EnableBackColor = ThemeColors.Get("button_color", UiPalette.Primary);
        toggle.DisableBackColor = ThemeColors.Get("TalvGray4", UiPalette.Well);
        var rect = (RectTransform)toggle.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(1f, 0.5f);
        rect.anchoredPosition = new Vector2(-48f - KitTemplates.SwitchWidth / 2f, 0f);
        return toggle;
    }

    /// <summary>A small text under a card: the text of the key, or (without one) a text the screen sets, flipped back in the mirrored window.</summary>
    public static GlyphmeshText Note(ShellScreenFrame frame, string name, string? key)
    {
        // Full width from the start, so a wrapped right-to-left text is put in line order at its real width.
        var node = KitTemplates.Node(name, frame.Column, typeof(LayoutElement));
        node.sizeDelta = new Vector2(ColumnWidth, NoteHeight);
        node.Get<LayoutElement>()!.preferredHeight = NoteHeight;
        var text = KitTemplates.Label(node, "", 38f, Faint, false);
        text.rectTransform.sizeDelta = new Vector2(-64f, 0f);
        text.enableWordWrapping = true;
        // Room for two lines; a longer text in some language shrinks rather than being cut off.
        text.enableAutoSizing = true;
        text.fontSizeMin = 28f;
        text.fontSizeMax = 38f;
        if (key is null)
        {
            text.alignment = TextAlignment.Top;
            // The language's font, flipped back inside the mirrored window.
            text.sceneObject.Add<LocalizedTmpFont>().NeedUpdateFontStyleSettings = false;
            return text;
        }

        text.alignment = TextAlignment.TopLeft;
        var localized = KitTemplates.Localized(text);
        localized.FontStyle = ProjectFontStyle.FootnoteDefault;
        localized.NeedFixLinesOrder = true;
        localized.NeedFixLinesOrderDynamically = true;
        localized.KeyProperty = key;
        return text;
    }

    public static Image Icon(RectTransform parent, string sprite, Color color, float size)
    {
        var icon = KitTemplates.Node("Icon", parent, typeof(Image));
        icon.sizeDelta = new Vector2(size, size);
        var image = ThemeColors.Picture(icon.Get<Image>()!, sprite, color);
        image.type = Image.Type.Simple;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    public static Color Surface => ThemeColors.Get("popup_background", UiPalette.Surface);

    private static RectTransform Row(RectTransform card, string name, string icon, string key)
    {
        // Rows are clear over their card, which draws the rounded white; the rule sits between rows.
        var row = KitTemplates.Node(name, card, typeof(Image), typeof(LayoutElement));
        row.Get<LayoutElement>()!.preferredHeight = RowHeight;
        row.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var rule = KitTemplates.Node("Separator", row, typeof(Image));
        rule.sceneObject.SetActive(card.childCount > 1);
        rule.anchorMin = new Vector2(0f, 1f);
        rule.anchorMax = Vector2.one;
        rule.sizeDelta = new Vector2(-2f * 48f - IconSize - 32f, 2f);
        rule.anchoredPosition = new Vector2((IconSize + 32f) / 2f, 0f);
        KitTemplates.Fill(rule, ThemeColors.Get("Separator", UiPalette.Well)).raycastTarget = false;
        var glyph = Icon(row, icon, Primary, IconSize);
        glyph.rectTransform.anchorMin = glyph.rectTransform.anchorMax = new Vector2(0f, 0.5f);
        glyph.rectTransform.anchoredPosition = new Vector2(48f + IconSize / 2f, 0f);
        var label = KitTemplates.Label(row, "", 50f, Ink, false);
        label.alignment = TextAlignment.Left;
        label.rectTransform.offsetMin = new Vector2(48f + IconSize + 32f, 0f);
        label.rectTransform.offsetMax = new Vector2(-260f, 0f);
        // A long name ("Automatische Bildschirmsperre") shrinks first and wraps only below that, clear of the rules.
        KitTemplates.ShrinkThenWrap(label, 38f);
        KitTemplates.Localized(label).KeyProperty = key;
        return row;
    }

    private static RectTransform Full(RectTransform root)
    {
        var content = KitTemplates.Stretch(KitTemplates.Node("Content", root, typeof(Image)));
        KitTemplates.Fill(content, ThemeColors.Get("Background", UiPalette.Background));
        var safe = KitTemplates.Stretch(KitTemplates.Node("SafeArea", content));
        safe.sceneObject.Add<SafeAreaFrame>();
        var blackout = KitTemplates.Stretch(KitTemplates.Node("Blackout", content, typeof(Image)));
        KitTemplates.Fill(blackout, ThemeColors.Get("modal_blackout_content", UiPalette.BlackoutContent)).raycastTarget = false;
        blackout.sceneObject.SetActive(false);
        var slide = root.sceneObject.Add<TransitionWindowBehaviour>();
        slide.ContentRect = content;
        slide.ContentBlackout = blackout.Get<Image>();
        return safe;
    }

    private static RectTransform Sheet(RectTransform root)
    {
        var modal = root.sceneObject.Add<ModalWindowBehaviour>();
        var dim = KitTemplates.Stretch(KitTemplates.Node("Background", root, typeof(Image)));
        modal.Background = KitTemplates.Fill(dim, ThemeColors.Get("modal_blackout_full", UiPalette.BlackoutFull));
        var sheet = KitTemplates.Node("Sheet", root);
        sheet.anchorMin = new Vector2(0.5f, 0f);
        sheet.anchorMax = new Vector2(0.5f, 1f);
        sheet.sizeDelta = new Vector2(SheetWidth, -2f * SheetMargin);
        var shadow = KitTemplates.Stretch(KitTemplates.Node("Shadow", sheet, typeof(Image)), -56f);
        shadow.anchoredPosition = new Vector2(0f, -16f);
        ThemeColors.Picture(shadow.Get<Image>()!, "shadow_soft", ThemeColors.Get("shadow", UiPalette.Shadow)).raycastTarget = false;
        var card = KitTemplates.Stretch(KitTemplates.Node("Card", sheet, typeof(Image)));
        ThemeColors.Picture(card.Get<Image>()!, "ui_elements_talv_popup_back", ThemeColors.Get("Background", UiPalette.Background));
        var inner = KitTemplates.Stretch(KitTemplates.Node("Inner", sheet), 16f);
        modal.ContentRect = sheet;
        modal.ModalContentBlackoutCanvasGroup = Blackout(sheet, "ContentBlackout", "modal_blackout_content", UiPalette.BlackoutContent);
        modal.ModalFullBlackoutCanvasGroup = Blackout(sheet, "FullBlackout", "modal_blackout_full", UiPalette.BlackoutFull);
        return inner;
    }

    private static CanvasGroup Blackout(RectTransform sheet, string name, string key, Color fallback)
    {
        var node = KitTemplates.Stretch(KitTemplates.Node(name, sheet, typeof(CanvasGroup), typeof(Image)));
        ThemeColors.Picture(node.Get<Image>()!, "ui_elements_talv_popup_back", ThemeColors.Get(key, fallback)).raycastTarget = false;
        var group = node.Get<CanvasGroup>()!;
        group.alpha = 0f;
        group.blocksRaycasts = false;
        return group;
    }

    // Rows scroll when the window is too low for them (phones in landscape).
    private static RectTransform Column(RectTransform inner)
    {
        var scroll = KitTemplates.Stretch(KitTemplates.Node("List", inner, typeof(ScrollRect)));
        scroll.offsetMax = new Vector2(0f, -HeaderHeight);
        var scrollRect = scroll.Get<ScrollRect>()!;
        scrollRect.horizontal = false;
        scrollRect.movementType = ScrollRect.MovementType.Clamped;
        var viewport = KitTemplates.Stretch(KitTemplates.Node("Viewport", scroll, typeof(RectClip), typeof(Image)));
        viewport.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var column = KitTemplates.Node("Column", viewport, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        column.anchorMin = column.anchorMax = new Vector2(0.5f, 1f);
        column.pivot = new Vector2(0.5f, 1f);
        column.sizeDelta = new Vector2(ColumnWidth, 0f);
        var layout = column.Get<VerticalLayoutGroup>()!;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        layout.spacing = 32f;
        layout.padding = new RectOffset(0, 0, 16, 64);
        column.Get<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scrollRect.viewport = viewport;
        scrollRect.content = column;
        return column;
    }
}
