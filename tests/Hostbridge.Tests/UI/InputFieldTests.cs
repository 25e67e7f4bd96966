using Hostbridge.EventSystems;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void Typing_edits_the_text_and_return_ends_the_edit_with_it()
    {
        using var scene = new UiScene();
        InputField field = MakeField(scene, out GlyphmeshText shown);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        field.characterLimit = 4;

        scene.Click(new Vector2(375f, 667f));
        Press(scene, KeyCode.LeftShift, KeyCode.A);
        Press(scene, KeyCode.B);
        Press(scene, KeyCode.Alpha7);
        Press(scene, KeyCode.Backspace);
        Press(scene, KeyCode.C);
        Press(scene, KeyCode.D);
        Press(scene, KeyCode.E);
        Press(scene, KeyCode.Return);
        Press(scene, KeyCode.F);

        Assert.Equal("Abcd", field.text);
        Assert.Equal("Abcd", shown.text);
        Assert.Equal(new[] { "Abcd" }, ended);
        Assert.False(field.isFocused);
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
        Press(scene, KeyCode.X);
        Press(scene, KeyCode.Escape);
        scene.Click(new Vector2(375f, 667f));
        Press(scene, KeyCode.Y);
        PointerTests.Box(scene, "elsewhere", scene.Root, 50f).rectTransform.anchoredPosition = new Vector2(0f, 200f);
        scene.Click(new Vector2(375f, 667f + 400f));

        Assert.Equal(new[] { "dev", "devy" }, ended);
    }

    private static InputField MakeField(UiScene scene, out GlyphmeshText shown)
    {
        _ = new GameObject("EventSystem", typeof(EventSystem));
        Image box = PointerTests.Box(scene, "field", scene.Root, 100f);
        var field = box.gameObject.AddComponent<InputField>();
        shown = scene.Add<GlyphmeshText>("text", box.rectTransform);
        field.textComponent = shown;
        scene.Step();
        return field;
    }

    private static void Press(UiScene scene, params KeyCode[] keys)
    {
        scene.Backend.QueueInput(s =>
        {
            foreach (KeyCode key in keys)
            {
                s.SetKey(key, true);
            }
        });
        scene.Step();
        scene.Backend.QueueInput(s =>
        {
            foreach (KeyCode key in keys)
            {
                s.SetKey(key, false);
            }
        });
        scene.Step();
    }
}
