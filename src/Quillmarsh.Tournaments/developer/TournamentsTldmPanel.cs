/*
 * Assembles the award-claiming panel in code: a background, an id field with a hint, and a claim
 * button. Build hands the field and button to a TournamentsTldmWindow, which does the claiming,
 * and ties the panel's visibility to the toggle and the list.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Tournaments;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The developer screen's tournaments panel: an award id field and the claim button, hidden until its switch is pressed.</summary>
public static class TournamentsTldmPanel
{
    /// <summary>Builds the panel into the developer screen's list of rows, where it takes its own row's height while shown.</summary>
    public static RectTransform Build(RectTransform list, Button toggle)
    {
        RectTransform panel = KitTemplates.Node("TournamentsPanel", list);
        panel.sizeDelta = new Vector2(1000f, 140f);
        // Repeats the 140 of sizeDelta for the layout, so change both together.
        panel.sceneObject.Add<LayoutElement>().preferredHeight = 140f;
        KitTemplates.Fill(panel, ThemeColors.Get("Background2", UiPalette.Surface));
        var window = panel.sceneObject.Add<TournamentsTldmWindow>();

        RectTransform field = KitTemplates.Node("AwardIds", panel);
        field.sizeDelta = new Vector2(600f, 96f);
        // With centred pivots the field spans -480 to 120 and the button 160 to 480, a gap of 40.
        field.anchoredPosition = new Vector2(-180f, 0f);
        KitTemplates.Fill(field, ThemeColors.Get("segmented_controls_bg", UiPalette.Well));
        InputField input = field.sceneObject.Add<InputField>();
        input.textComponent = KitTemplates.Label(field, "", 40f, ThemeColors.Get("Label", UiPalette.Ink), false);
        GlyphmeshText hint = KitTemplates.Label(field, "Award ids", 32f, ThemeColors.Get("Label3", UiPalette.Ink2), false);
        input.placeholder = hint;
        window._awardIdInput = input;

        RectTransform claim = KitTemplates.Node("Claim", panel, typeof(Image), typeof(Button));
        claim.sizeDelta = new Vector2(320f, 96f);
        claim.anchoredPosition = new Vector2(320f, 0f);
        KitTemplates.Fill(claim, ThemeColors.Get("main_color", UiPalette.Primary));
        KitTemplates.Label(claim, "Claim awards", 36f, UiPalette.Surface);
        // The window adds its click listener in OnEnable through this field, so an enable that
        // comes before this assignment adds none.
        window._claimButton = claim.Get<Button>();

        toggle.sceneObject.Add<SwitchActiveOnClick>()._target = panel.sceneObject;
        // This component sits on the list, not on the panel it targets.
        list.sceneObject.Add<DeactivateOnAwake>()._target = panel.sceneObject;
        return panel;
    }
}
