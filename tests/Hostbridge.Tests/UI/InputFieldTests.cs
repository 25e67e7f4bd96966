/*
 * Checks editing in an input field: typed characters, backspace, limits, content types and the
 * events that end an edit. MakeField builds a field with its text component, a click on the
 * screen's centre focuses it, and TypeText and Press queue input and run the frames that consume
 * it. The tests then compare the field's text and the recorded events. Typing has to follow the
 * click, since an unfocused field takes no characters.
 */
using Hostbridge.EventSystems;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

public class InputFieldTests
{
    [Theory]
    [InlineData("Привет")]
    [InlineData("مرحبا بك")]
    [InlineData("Ab 7")]
    [InlineData("a😀")]
    public void Typed_text_of_any_script_goes_in_and_return_ends_the_edit_once(string typed)
    {
        using var scene = new UiScene();
        InputField field = MakeField(scene, out GlyphmeshText shown);
        var ended = new List<string>();
        var submitted = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        field.onSubmit.AddListener(submitted.Add);

        scene.Click(new Vector2(375f, 667f));
        // Two runs show that a later frame appends to what is there. The slice counts UTF-16
        // units, so a sample must not begin with a character outside the basic plane, or it would
        // be cut in two.
        TypeText(scene, typed[..1]);
        TypeText(scene, typed[1..]);
        Press(scene, KeyCode.Return);
        // The first return ends the edit and drops the focus, so neither this press nor the x
        // after it may change the text or raise an event.
        Press(scene, KeyCode.Return);
        TypeText(scene, "x");

        Assert.Equal(typed, field.text);
        Assert.Equal(typed, shown.text);
        Assert.Equal(new[] { typed }, ended);
        Assert.Equal(new[] { typed }, submitted);
        Assert.False(field.isFocused);
    }

    // In a script, '\b' stands for a press of the backspace key; each run between presses is typed in one frame.
    [Theory]
    [InlineData(InputField.ContentType.Standard, 0, "Привет\b\b", "Прив")]
    [InlineData(InputField.ContentType.Standard, 0, "مرحبا\bى", "مرحبى")]
    [InlineData(InputField.ContentType.Standard, 0, "\ba😀\b", "a")]
    [InlineData(InputField.ContentType.Standard, 3, "Жабы", "Жаб")]
    [InlineData(InputField.ContentType.Standard, 2, "a😀b", "ab")]
    [InlineData(InputField.ContentType.IntegerNumber, 0, "1a٣ 2", "12")]
    [InlineData(InputField.ContentType.Alphanumeric, 0, "Ж-1 ب!", "Ж1ب")]
    public void Backspace_limits_and_content_types_shape_what_goes_in(InputField.ContentType type, int limit, string script, string expected)
    {
        using var scene = new UiScene();
        InputField field = MakeField(scene, out _);
        field.contentType = type;
        field.characterLimit = limit;
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);

        scene.Click(new Vector2(375f, 667f));
        // Splitting gives one run more than there are presses. Neighbouring or leading backspaces
        // give empty runs, which type nothing, so the script "\ba😀\b" begins by pressing backspace
        // in an empty field and ends by removing the emoji whole. The limit counts UTF-16 units:
        // with 2, the emoji after "a" would make 3 and is refused, but "b" still fits. Integer
        // fields take ASCII digits and refuse the Arabic one, while alphanumeric fields take
        // letters of other scripts.
        string[] typedRuns = script.Split('\b');
        for (int i = 0; i < typedRuns.Length; i++)
        {
            if (i > 0)
            {
                Press(scene, KeyCode.Backspace);
            }

            TypeText(scene, typedRuns[i]);
        }

        Assert.Equal(expected, field.text);
        Assert.Equal(changes.LastOrDefault() ?? "", field.text);
    }

    [Fact]
    public void A_text_set_over_the_limit_is_cut_without_splitting_a_character()
    {
        using var scene = new UiScene();
        InputField field = MakeField(scene, out _);
        field.characterLimit = 2;

        // The text is three UTF-16 units long, and cutting at two would leave half of the emoji,
        // so the cut falls back to "a".
        field.text = "a😀";

        Assert.Equal("a", field.text);
    }

    [Fact]
    public void Escape_ends_the_edit_with_the_earlier_text_and_clicking_elsewhere_ends_it_as_typed()
    {
        using var scene = new UiScene();
        InputField field = MakeField(scene, out _);
        field.text = "dev";
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        scene.Click(new Vector2(375f, 667f));
        TypeText(scene, "x");
        // Escape restores the "dev" from before this edit and reports that, so the x is gone when
        // the next edit starts and adding y gives "devy".
        Press(scene, KeyCode.Escape);
        scene.Click(new Vector2(375f, 667f));
        TypeText(scene, "y");
        // The box stands 200 units, so 400 pixels, above the centre, well clear of the field, and
        // gives the next click something else to land on.
        PointerTests.Box(scene, "elsewhere", scene.Root, 50f).rectTransform.anchoredPosition = new Vector2(0f, 200f);
        scene.Click(new Vector2(375f, 667f + 400f));

        Assert.Equal(new[] { "dev", "devy" }, ended);
    }

    private static InputField MakeField(UiScene scene, out GlyphmeshText shown)
    {
        _ = new SceneObject("EventSystem", typeof(EventSystem));
        Image box = PointerTests.Box(scene, "field", scene.Root, 100f);
        var field = box.sceneObject.Add<InputField>();
        shown = scene.Add<GlyphmeshText>("text", box.rectTransform);
        field.textComponent = shown;
        scene.Step();
        return field;
    }

    /// <summary>Types the text as one frame's characters.</summary>
    private static void TypeText(UiScene scene, string typed)
    {
        scene.Backend.QueueInput(s =>
        {
            // Going by runes sends an emoji as one code point; going by char would send its two
            // surrogate halves separately.
            foreach (System.Text.Rune character in typed.EnumerateRunes())
            {
                s.AddTypedCharacter(character.Value);
            }
        });
        scene.Step();
    }

    /// <summary>
    /// Holds the key for one frame and releases it in the next, so calling this twice gives two
    /// presses and not one long hold.
    /// </summary>
    private static void Press(UiScene scene, KeyCode key)
    {
        scene.Backend.QueueInput(s => s.SetKey(key, true));
        scene.Step();
        scene.Backend.QueueInput(s => s.SetKey(key, false));
        scene.Step();
    }
}
