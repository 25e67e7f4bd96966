/*
 * Builds the today's-goals panel in code under the developer window's list and hands its parts to
 * a TodaysGoalsDebugController on the panel node. Build stacks a language line, a switches line
 * and a hidden goal row in one vertical layout. The controller later copies that row into the same
 * panel, one copy per goal id. Line makes the full-width strips that the layout sizes, while Cell
 * places the parts inside a strip by hand.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>The developer window's today's-goals panel: hidden until its switch is pressed, one line per goal event.</summary>
public static class TodaysGoalsDebugPanel
{
    private const float Width = 1000f;
    private const float LineHeight = 96f;

    /// <summary>Builds the panel into the developer window's list of rows; it grows with its goal lines while shown.</summary>
    public static RectTransform Build(RectTransform list, Button toggle)
    {
        RectTransform panel = KitTemplates.Node("TodaysGoalsPanel", list, typeof(VerticalLayoutGroup));
        panel.sizeDelta = new Vector2(Width, LineHeight);
        var layout = panel.Get<VerticalLayoutGroup>()!;
        // The layout sets each line's height from its LayoutElement; with forced expansion off,
        // lines keep their 96 units instead of sharing out spare height.
        layout.childControlHeight = true;
        layout.childControlWidth = true;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        layout.spacing = 8f;
        layout.padding = new RectOffset(0, 0, 8, 8);
        KitTemplates.Fill(panel, ThemeColors.Get("Background2", UiPalette.Surface));
        // If OnEnable runs during this call, the fields set below are still null; the controller's
        // null checks then skip the text and the rows until a later Init.
        var controller = panel.sceneObject.Add<TodaysGoalsDebugController>();

        RectTransform language = Line(panel, "Language");
        controller._languageText = KitTemplates.Label(language, "", 36f, ThemeColors.Get("Label2", UiPalette.Ink2), false);
        RectTransform switches = Line(panel, "Switches");
        controller._panel = switches.sceneObject;
        controller._goalRowTemplate = GoalRow(panel);
        controller._goalRowsParent = panel;

        toggle.sceneObject.Add<SwitchActiveOnClick>()._target = panel.sceneObject;
        list.sceneObject.Add<DeactivateOnAwake>()._target = panel.sceneObject;
        return panel;
    }

    private static RectTransform Line(RectTransform panel, string name)
    {
        RectTransform line = KitTemplates.Node(name, panel);
        line.sizeDelta = new Vector2(Width, LineHeight);
        // The parent layout controls child height, so the height has to be given as a preferred
        // height; sizeDelta alone would be overwritten.
        line.sceneObject.Add<LayoutElement>().preferredHeight = LineHeight;
        return line;
    }

    // The template lies switched off in the panel, so the panel's layout leaves it out.
    private static TodaysGoalDebugInputField GoalRow(RectTransform panel)
    {
        RectTransform row = Line(panel, "Goal");
        var field = row.sceneObject.Add<TodaysGoalDebugInputField>();
        // Taken as centres on the 1000-wide line, the three cells span -490 to -170, -150 to 190
        // and 230 to 490, so they do not overlap; keep that when changing a width.
        RectTransform id = Cell(row, "Id", -330f, 320f);
        field._idText = KitTemplates.Label(id, "", 30f, ThemeColors.Get("Label", UiPalette.Ink), false);

        RectTransform number = Cell(row, "Value", 20f, 340f);
        KitTemplates.Fill(number, ThemeColors.Get("segmented_controls_bg", UiPalette.Well));
        InputField input = number.sceneObject.Add<InputField>();
        input.textComponent = KitTemplates.Label(number, "", 36f, ThemeColors.Get("Label", UiPalette.Ink), false);
        GlyphmeshText hint = KitTemplates.Label(number, "Value", 30f, ThemeColors.Get("Label3", UiPalette.Ink2), false);
        input.placeholder = hint;
        field._inputField = input;

        RectTransform apply = Cell(row, "Apply", 360f, 260f);
        KitTemplates.Fill(apply, ThemeColors.Get("main_color", UiPalette.Primary));
        KitTemplates.Label(apply, "Apply", 32f, UiPalette.Surface);
        field._applyButton = apply.sceneObject.Add<Button>();
        // Copies start switched off like the template, so the controller switches each one on
        // before it initializes it.
        row.sceneObject.SetActive(false);
        return field;
    }

    private static RectTransform Cell(RectTransform row, string name, float x, float width)
    {
        RectTransform cell = KitTemplates.Node(name, row);
        cell.sizeDelta = new Vector2(width, LineHeight - 10f);
        cell.anchoredPosition = new Vector2(x, 0f);
        return cell;
    }
}
