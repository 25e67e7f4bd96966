/*
 * Builds the object tree of the options screen in code and wires its parts into an
 * OptionsScreenContent, which the OptionsScreenVc on the same root then drives. Build takes the
 * frame, cards and rows from ShellScreenKit, and Badge adds the unread counter to the tickets row.
 * Rows appear in the order they are created, so the sequence of LinkRow calls is the layout.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The options screen's template: a full screen on phones, a sheet on tablets.</summary>
internal static class OptionsScreenTemplates
{
    public const string Template = "OptionsScreenVc";

    /// <summary>
    /// The tree is made inside the delegate, not here; the device class is captured now and decides
    /// between sheet and full screen when Build runs.
    /// </summary>
    public static UiTemplate For(bool tablet) => UiTemplate.Of<OptionsScreenVc>(Template, () => Build(tablet));

    private static SceneObject Build(bool tablet)
    {
        var frame = ShellScreenKit.Frame<OptionsScreenVc>("OptionsScreen", tablet, "options.title");
        // Frame puts the controller on the root as it creates it, so this lookup finds it.
        var vc = frame.Root.Get<OptionsScreenVc>()!;
        var content = frame.Root.Add<OptionsScreenContent>();
        vc._content = content;
        vc._doneButtons = [ShellScreenKit.DoneButton(frame)];

        var main = ShellScreenKit.Card(frame, "MainCard");
        content.howToPlay = ShellScreenKit.LinkRow(main, "HowToPlay", "icon_play", "options.how_to_play", out _);
        content._settingsButton = ShellScreenKit.LinkRow(main, "Settings", "icon_settings", "options.settings", out _);
        content._aboutButton = ShellScreenKit.LinkRow(main, "About", "icon_info", "options.about", out var about);
        // The about row's background under its clear face (which takes the press tint, as every row's): square while
        // the privacy rows follow it, rounded at the foot only as the card's last row (the top-rounded picture, turned).
        var aboutBack = KitTemplates.Stretch(KitTemplates.Node("AboutBack", about, typeof(Image)));
        // First among the row's children means drawn first, so the icon, label and chevron that
        // LinkRow already added stay visible on top of the background.
        aboutBack.SetAsFirstSibling();
        aboutBack.localEulerAngles = new Vector3(0f, 0f, 180f);
        content._aboutBack = ThemeColors.Picture(aboutBack.Get<Image>()!, "panel_top", ShellScreenKit.Surface);
        // Without this the picture would catch the tap meant for the row's button.
        content._aboutBack.raycastTarget = false;
        content._middleBackground = ThemeColors.Sprite("white");
        content._lastBackground = ThemeColors.Sprite("panel_top");
        // The two privacy rows have to follow About directly: SetPrivacyRows gives About the
        // square background when they show and the rounded one when they are hidden and About ends
        // the card.
        content._privacyPreferencesButton = ShellScreenKit.LinkRow(main, "PrivacyPreferences", "icon_lock", "options.privacy_preferences", out var preferences);
        content._privacyRightsButton = ShellScreenKit.LinkRow(main, "PrivacyRights", "icon_check", "options.privacy_rights", out var rights);
        content._privacyObjects = [preferences.sceneObject, rights.sceneObject];

        var support = ShellScreenKit.Card(frame, "SupportCard");
        content._helpButton = ShellScreenKit.LinkRow(support, "Help", "icon_help", "options.help", out _);
        content._newMessageButton = ShellScreenKit.LinkRow(support, "Tickets", "icon_menu", "options.tickets", out var tickets);
        // The whole tickets row is the slot, so UpdateZendeskBadge hides or reveals the row
        // together with its button.
        content._newMessageSlots = [tickets.sceneObject];
        (content._newMessageBadgeGO, content._newMessageBadge) = Badge(tickets);

        var debug = KitTemplates.Node("DebugPanel", frame.Column).sceneObject;
        debug.SetActive(false);
        content.debugPanel = debug;
        return frame.Root;
    }

    private static (SceneObject Badge, GlyphmeshText Count) Badge(RectTransform row)
    {
        var badge = KitTemplates.Node("Badge", row, typeof(Image));
        // Hung from the middle of the row's trailing edge. With centred pivots the 68-wide badge
        // spans 184 to 116 units from that edge, and the 60-wide chevron centred at 64 spans 94 to
        // 34, so they do not overlap.
        badge.anchorMin = badge.anchorMax = new Vector2(1f, 0.5f);
        badge.sizeDelta = new Vector2(68f, 68f);
        badge.anchoredPosition = new Vector2(-150f, 0f);
        ThemeColors.Picture(badge.Get<Image>()!, "circle", ThemeColors.Get("hint_counter_background", ThemeColors.Coral)).raycastTarget = false;
        // In the language's font (its digits), flipped back inside the mirrored window.
        var count = KitTemplates.Label(badge, "", 34f, Color.white, true);
        count.sceneObject.Add<LocalizedTmpFont>().NeedUpdateFontStyleSettings = false;
        // Hidden until UpdateZendeskBadge reports a count above zero.
        badge.sceneObject.SetActive(false);
        return (badge.sceneObject, count);
    }
}
