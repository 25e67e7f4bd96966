/*
 * Builds the what's-new popup in code and offers it as a named template. Windows pairs the
 * template name with BuildWhatsNew, which creates the frame, puts the popup component on the root,
 * adds two localized texts and wires the button into that component.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>The module's window templates for the game's scenes.</summary>
public static class TodaysGoalsTemplates
{
    public const string WhatsNewTemplate = "TodaysGoalsWhatsNewPopup";
    private const float Width = 880f;
    private const float Height = 760f;

    public static IEnumerable<UiTemplate> Windows() =>
    [
        UiTemplate.Of<TodaysGoalsWhatsNewPopupVc>(WhatsNewTemplate, BuildWhatsNew),
    ];

    private static SceneObject BuildWhatsNew()
    {
        var root = KitTemplates.Node("TodaysGoalsWhatsNew", null, typeof(CanvasGroup), typeof(CanvasRaycaster));
        var content = KitTemplates.PopupFrame(root, Width, Height);
        var popup = root.sceneObject.Add<TodaysGoalsWhatsNewPopupVc>();
        // With Height 760 the size delta is (-128, -600): on anchors stretched over a frame of
        // that height, the title is 160 high. The body's -430 leaves 330 in the same way.
        Text(content, "tg_whats_new_title", 64f, "tg_whats_new_title", new Vector2(-128f, -Height + 160f), new Vector2(0f, 250f), true);
        Text(content, "tg_whats_new_body", 46f, "tg_whats_new_body", new Vector2(-128f, -Height + 330f), new Vector2(0f, 40f), false);
        // The button is 880 - 128 = 752 wide. Its parent is what gets moved, to y = -380 + 130 =
        // -250, in the lower part of the frame.
        popup._okButton = KitTemplates.Button("Ok", content, "", Width - 128f);
        ((RectTransform)popup._okButton.transform.parent!).anchoredPosition = new Vector2(0f, -Height / 2f + 130f);
        GlyphmeshText ok = popup._okButton.GetInChildren<GlyphmeshText>()!;
        KitTemplates.Localized(ok).Key = "tg_whats_new_ok";
        return root.sceneObject;
    }

    private static void Text(RectTransform parent, string key, float size, string colorKey, Vector2 sizeDelta, Vector2 position, bool bold)
    {
        GlyphmeshText label = KitTemplates.Label(parent, "", size, ThemeColors.Get(colorKey, UiPalette.Ink), bold);
        label.rectTransform.sizeDelta = sizeDelta;
        label.rectTransform.anchoredPosition = position;
        label.enableWordWrapping = true;
        label.enableAutoSizing = true;
        // Long translations may shrink to 60% of the nominal size: 64 goes down to 38.4, 46 to
        // 27.6.
        label.fontSizeMin = size * 0.6f;
        label.fontSizeMax = size;
        LocalizedTmpTextField localized = KitTemplates.Localized(label);
        localized.Key = key;
        localized.NeedFixLinesOrder = true;
    }
}
