/*
 * Builds the pause popup's node tree in code and hands its controls to the view that drives them.
 * Window registers Build under the template name, and Build makes the root, its frame and a
 * vertical column, then fills the column from top to bottom. Row, SwitchRow and Space each append
 * one child to that column, so the order of the calls is the order on screen. Build stores the
 * switches, buttons, hideable rows and spacers in the fields of PausePopupView before it returns
 * the root.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The pause popup's template: title, the sound and vibration rows (and the hidden timer row), continue and the menu link.</summary>
public static class PausePopupTemplates
{
    public const string PopupTemplate = "PausePopupView";
    public const float Width = 880f;
    public const float RowHeight = 112f;

    public static UiTemplate Window() => UiTemplate.Of<PausePopupView>(PopupTemplate, Build);

    private static SceneObject Build()
    {
        var root = KitTemplates.Node("PausePopup", null, typeof(CanvasGroup), typeof(CanvasRaycaster));
        var content = KitTemplates.PopupFrame(root, Width, 700f);
        var view = root.sceneObject.Add<PausePopupView>();
        var column = KitTemplates.Stretch(KitTemplates.Node("Column", content, typeof(VerticalLayoutGroup)), 64f);
        var layout = column.Get<VerticalLayoutGroup>()!;
        layout.childAlignment = BoxAlignment.UpperCenter;
        // Without this the column would share its spare height among the rows, and their preferred
        // heights would no longer decide the spacing.
        layout.childForceExpandHeight = false;
        layout.spacing = 8f;

        var title = Row(column, "Title", 110f);
        KitTemplates.Localized(KitTemplates.Label(title, "Paused", 64f, ThemeColors.Get("popup_title", UiPalette.Ink), true)).KeyProperty = "pause.title";
        var spaceTop = Space(column);
        view.soundTogle = SwitchRow(column, "Sound", "icon_sound_on", "Sound", out _, out var soundLabel);
        soundLabel.KeyProperty = "pause.sound";
        view.vibrationTogle = SwitchRow(column, "Vibration", "icon_vibration_on", "Vibration", out var vibrationRow, out var vibrationLabel);
        vibrationLabel.KeyProperty = "pause.vibration";
        // The view gets the whole row rather than the switch alone, so hiding it takes the icon
        // and label along.
        view.vibrationSlot = vibrationRow.sceneObject;
        view.timerTogle = SwitchRow(column, "Timer", "icon_timer", "Timer", out var timerRow, out var timerLabel);
        timerLabel.KeyProperty = "pause.timer";
        view.timerSlot = timerRow.sceneObject;
        var rule = Row(column, "Separator", 2f);
        KitTemplates.Fill(rule, ThemeColors.Get("Separator", UiPalette.Well));
        var spaceBottom = Space(column);
        var buttonRow = Row(column, "ContinueRow", KitTemplates.ButtonHeight + 16f);
        // The 128 is twice the column's 64 inset: 880 - 128 gives a button 752 wide.
        view.backButton = KitTemplates.Button("Continue", buttonRow, "Continue", Width - 128f);
        KitTemplates.Localized(view.backButton.GetInChildren<GlyphmeshText>()!).KeyProperty = "continue";
        var menuRow = Row(column, "MenuRow", 96f);
        var menu = KitTemplates.Node("MainMenu", menuRow, typeof(Image), typeof(Button));
        // Zero alpha keeps the image unseen while it still gives the button a surface as large as
        // the row, not just the label's letters.
        KitTemplates.Stretch(menu).Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        KitTemplates.Localized(KitTemplates.Label(menu, "Main menu", 46f, ThemeColors.Get("main_color", UiPalette.Primary), true)).KeyProperty = "main_menu";
        view.mainMenuButton = menu.sceneObject.Add<SimpleButton>();
        view.changedSpaceElement = [spaceTop, spaceBottom];
        return root.sceneObject;
    }

    /// <summary>
    /// Adds one row with an icon at the left, a label and a switch at the right. The caller gets
    /// the row to hide it and the localized text to set its key; "Sound" names the switch and
    /// "SoundRow" its row.
    /// </summary>
    private static TalvToggle SwitchRow(RectTransform column, string name, string icon, string label, out RectTransform row, out LocalizedTmpTextField localized)
    {
        row = Row(column, name + "Row", RowHeight);
        var glyph = KitTemplates.Node("Icon", row, typeof(Image));
        glyph.anchorMin = glyph.anchorMax = new Vector2(0f, 0.5f);
        glyph.sizeDelta = new Vector2(72f, 72f);
        // Half of the icon's 72 width, which puts a centre-pivoted icon flush with the row's left
        // edge; the switch is placed likewise at the right.
        glyph.anchoredPosition = new Vector2(36f, 0f);
        ThemeColors.Picture(glyph.Get<Image>()!, icon, ThemeColors.Get("popup_text", UiPalette.Ink2)).raycastTarget = false;
        var text = KitTemplates.Label(row, label, 50f, ThemeColors.Get("popup_text", UiPalette.Ink2), false);
        text.alignment = TextAlignment.Left;
        localized = KitTemplates.Localized(text);
        text.rectTransform.sizeDelta = new Vector2(-260f, 0f);
        text.rectTransform.anchoredPosition = new Vector2(-10f, 0f);
        var toggle = KitTemplates.Toggle(name, row);
        ThemeColors.Picture(toggle.back!, "pill", toggle.back!.color);
        ThemeColors.Picture(toggle.handle!, "toggle_knob", Color.white);
        var rect = (RectTransform)toggle.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(1f, 0.5f);
        rect.anchoredPosition = new Vector2(-KitTemplates.SwitchWidth / 2f, 0f);
        return toggle;
    }

    private static RectTransform Row(RectTransform column, string name, float height)
    {
        var row = KitTemplates.Node(name, column, typeof(LayoutElement));
        row.Get<LayoutElement>()!.preferredHeight = height;
        return row;
    }

    /// <summary>
    /// Only a minimum height is set here. With the column's spacing of 8 on both sides, a spacer
    /// parts its neighbours by at least 8 + 16 + 8 = 32.
    /// </summary>
    private static LayoutElement Space(RectTransform column)
    {
        var space = KitTemplates.Node("Space", column, typeof(LayoutElement)).Get<LayoutElement>()!;
        space.minHeight = 16f;
        return space;
    }
}
