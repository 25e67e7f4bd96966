/*
 * Checks buttons and toggles through simulated pointer input on a 750 × 1334 screen, where one
 * canvas unit is two pixels. MakeButton and MakeToggle build the controls on boxes from
 * PointerTests, and the tests then click, hover or set properties and compare the recorded events
 * or the tint on the renderer. The order of actions matters, since each expected list covers the
 * whole sequence.
 */
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 Centre = new(375f, 667f);

    [Fact]
    public void Click_listeners_can_be_added_removed_and_cleared_and_do_not_run_while_not_interactable()
    {
        using var scene = new UiScene();
        Button button = MakeButton(scene);
        var calls = new List<string>();
        // Kept in a variable because removing a listener needs the same delegate; a second lambda
        // with the same body would not match.
        Action first = () => calls.Add("first");
        button.onClick.AddListener(first);
        button.onClick.AddListener(() => calls.Add("second"));

        scene.Click(Centre);
        button.onClick.RemoveListener(first);
        scene.Click(Centre);
        button.interactable = false;
        scene.Click(Centre);
        // The button's own flag is restored before the group's is cleared, so the fourth click
        // tests the group alone. Both are on again for the last click, so only the cleared
        // listeners can explain its silence.
        button.interactable = true;
        button.sceneObject.Add<CanvasGroup>().interactable = false;
        scene.Click(Centre);
        button.onClick.RemoveAllListeners();
        button.Get<CanvasGroup>()!.interactable = true;
        scene.Click(Centre);

        Assert.Equal(new[] { "first", "second", "second" }, calls);
    }

    [Fact]
    public void The_colour_tint_follows_hover_press_and_disabled_states_with_its_multiplier_and_fade()
    {
        using var scene = new UiScene();
        Button button = MakeButton(scene);
        StateColors colors = StateColors.defaultColorBlock;
        colors.highlightedColor = new Color(0.5f, 0.5f, 0.5f);
        colors.pressedColor = new Color(0.25f, 0.25f, 0.25f);
        colors.disabledColor = new Color(0.1f, 0.1f, 0.1f, 0.5f);
        // The multiplier applies to alpha too and nothing is clamped: highlighted is 0.5 × 2 = 1
        // with alpha 2, pressed is 0.5 with alpha 2, and disabled is 0.2 with alpha 0.5 × 2 = 1.
        colors.colorMultiplier = 2f;
        colors.fadeDuration = 0.1f;
        button.colors = colors;
        Graphic target = button.targetGraphic!;

        scene.Pointer(Centre, false);
        scene.Step(10);
        AssertTint(new Color(1f, 1f, 1f, 2f), target);

        scene.Pointer(Centre, true);
        scene.Step(10);
        AssertTint(new Color(0.5f, 0.5f, 0.5f, 2f), target);

        button.interactable = false;
        // A single frame is shorter than the 0.1 s fade, so red must lie between the pressed 0.5
        // and the disabled 0.2. Ten frames are enough to finish it.
        scene.Step();
        Color halfway = target.canvasRenderer.GetColor();
        Assert.True(halfway.r < 0.5f && halfway.r > 0.2f, $"fading, not {halfway}");
        scene.Step(10);
        AssertTint(new Color(0.2f, 0.2f, 0.2f, 1f), target);
    }

    [Fact]
    public void Toggles_in_a_group_turn_each_other_off_and_the_last_one_stays_on_without_switch_off()
    {
        using var scene = new UiScene();
        var group = scene.Add<ToggleGroup>("group");
        Toggle a = MakeToggle(scene, group, -100f), b = MakeToggle(scene, group, 100f);
        var changes = new List<string>();
        a.onValueChanged.AddListener(v => changes.Add($"a {v}"));
        b.onValueChanged.AddListener(v => changes.Add($"b {v}"));

        a.isOn = true;
        // Toggle b sits 100 units, so 200 pixels, right of the centre. The first click turns a off
        // before b reports on; the second would leave the group empty, so it changes nothing and
        // raises no event.
        scene.Click(new Vector2(375f + 200f, 667f));
        scene.Click(new Vector2(375f + 200f, 667f));
        // The silent set still makes the group turn b off, and b's change is not reported either,
        // which is why the list ends at "b True".
        a.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { "a True", "a False", "b True" }, changes);
        Assert.True(a.isOn);
        Assert.False(b.isOn);
        Assert.Same(a, group.GetFirstActiveToggle());

        group.allowSwitchOff = true;
        a.isOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    private static Button MakeButton(UiScene scene)
    {
        Image image = PointerTests.Box(scene, "button", scene.Root, 100f);
        var button = image.sceneObject.Add<Button>();
        scene.Step();
        return button;
    }

    private static Toggle MakeToggle(UiScene scene, ToggleGroup group, float x)
    {
        Image image = PointerTests.Box(scene, "toggle", (RectTransform)group.transform, 50f);
        image.rectTransform.anchoredPosition = new Vector2(x, 0f);
        var toggle = image.sceneObject.Add<Toggle>();
        toggle.group = group;
        return toggle;
    }

    /// <summary>
    /// Reads the renderer's colour, where the tint is applied. Comparing red and alpha is enough
    /// while the expected tints are greys, so a coloured tint would need green and blue checked as
    /// well.
    /// </summary>
    private static void AssertTint(Color expected, Graphic graphic)
    {
        Color c = graphic.canvasRenderer.GetColor();
        Assert.True(MathF.Abs(c.r - expected.r) < 0.01f && MathF.Abs(c.a - expected.a) < 0.01f, $"expected {expected}, got {c}");
    }
}
