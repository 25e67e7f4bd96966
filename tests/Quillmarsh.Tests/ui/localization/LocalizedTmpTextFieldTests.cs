/*
 * Checks the localized text components as a whole: the text for a key, Arabic shaping, digits,
 * mirroring, line order and fonts. The constructor starts an English and Arabic localization, and
 * a test that needs other digit settings starts a second one before making its field. Field builds
 * a text with its component, and the tests then switch the language or resize the rectangle. Some
 * results are checked straight after a change, while those that depend on the width need a stepped
 * frame.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Ui.Localization;

public sealed class LocalizedTmpTextFieldTests : IDisposable
{
    /// <summary>
    /// Ends in Western digits so that digit conversion can be seen. Once shaped, the text runs in
    /// visual order, which puts the digits first.
    /// </summary>
    private const string ArabicTitle = "\u0628\u064A\u062A 25";
    private const string LongArabic = "\u064A\u0645\u0643\u0646 \u0623\u0646 \u062A\u0645\u062A\u062F \u0627\u0644\u0643\u0644\u0645\u0627\u062A \u0645\u0646 \u0627\u0644\u064A\u0645\u064A\u0646 \u0625\u0644\u0649 \u0627\u0644\u064A\u0633\u0627\u0631";

    private readonly UiTestScene _scene = new();
    private LocalizationController _localization = null!;

    public LocalizedTmpTextFieldTests() => StartLocalization(useHindu: true);

    public void Dispose()
    {
        // The fake font controller sits in a static property that would outlive this test, so it
        // is taken out here.
        FixedFonts.Release();
        _scene.Dispose();
    }

    [Fact]
    public void Switching_to_arabic_shapes_and_mirrors_and_switching_back_restores_the_start_exactly()
    {
        (LocalizedTmpTextField field, GlyphmeshText text) = Field("title", f => f.NeedInversePosition = true);
        var rect = text.rectTransform;
        // The start is deliberately off centre, since a pivot of 0.5 or a position of 0 would look
        // the same when mirrored.
        rect.pivot = new Vector2(0.25f, 0.5f);
        rect.anchoredPosition = new Vector2(30f, 7f);
        text.alignment = TextAlignment.TopLeft;
        _scene.Step();

        _localization.SetLanguage("ar");
        Assert.Equal(ArabicFixer.Fix(ArabicTitle, false, true), text.text);
        // The pivot becomes 1 - 0.25 = 0.75, and the position goes from 30 to -30 because
        // NeedInversePosition is set.
        Assert.Equal((TextAlignment.TopRight, -1f, 0.75f, -30f), (text.alignment, rect.localScale.x, rect.pivot.x, rect.anchoredPosition.x));

        // Repeated round trips ending in English would expose a mirror step that is applied twice
        // or not fully undone.
        foreach (string code in new[] { "en", "ar", "en", "ar", "en" })
        {
            _localization.SetLanguage(code);
        }

        Assert.Equal("Play", text.text);
        Assert.Equal((TextAlignment.TopLeft, 1f, 0.25f, 30f), (text.alignment, rect.localScale.x, rect.pivot.x, rect.anchoredPosition.x));
        field.KeyProperty = "missing";
        Assert.Equal("", text.text);
    }

    /// <summary>
    /// Both the list and the field must agree; a refusal by either one keeps the Western "25".
    /// </summary>
    [Theory]
    [InlineData(true, true, "\u0662\u0665")]
    [InlineData(true, false, "25")]
    [InlineData(false, true, "25")]
    public void Hindu_digits_show_only_when_the_list_asks_and_the_field_allows(bool listUsesHindu, bool fieldAllows, string digits)
    {
        // Replaces the controller from the constructor, which had Hindu digits on, before the
        // field is created.
        StartLocalization(listUsesHindu);
        (_, GlyphmeshText text) = Field("title", f => f.UseHinduIfPossible = fieldAllows);
        _scene.Step();

        _localization.SetLanguage("ar");

        Assert.StartsWith(digits, text.text);
    }

    [Fact]
    public void A_plain_text_shows_hindu_digits_in_arabic_even_when_the_list_does_not_ask()
    {
        StartLocalization(useHindu: false);
        RectTransform node = _scene.Node("plain", typeof(Text));
        node.sceneObject.Add<LocalizedTextField>().Key = "title";
        Text text = node.Get<Text>()!;
        text.alignment = BoxAlignment.MiddleLeft;
        _scene.Step();
        Assert.Equal("Play", text.text);

        _localization.SetLanguage("ar");

        // The expected text is the same as for a list that does ask for Hindu digits, so this
        // component does not depend on UseHindu.
        Assert.Equal((ArabicFixer.Fix(ArabicTitle, false, true), BoxAlignment.MiddleRight, -1f), (text.text, text.alignment, node.localScale.x));
        _localization.SetLanguage("en");
        Assert.Equal((BoxAlignment.MiddleLeft, 1f), (text.alignment, node.localScale.x));
    }

    [Fact]
    public void Lines_of_a_text_in_a_zero_width_rectangle_are_put_in_order_once_it_has_a_width()
    {
        (_, GlyphmeshText text) = Field("long", f => f.NeedFixLinesOrder = true);
        text.rectTransform.sizeDelta = new Vector2(0f, 600f);
        _localization.SetLanguage("ar");
        _scene.Step();
        // With no width there is nothing to break lines against, so the text has to stay free of
        // line breaks.
        Assert.DoesNotContain('\n', text.text);

        // At 260 units the long text no longer fits on one line, and one frame is enough for the
        // breaks to appear.
        text.rectTransform.sizeDelta = new Vector2(260f, 600f);
        _scene.Step();

        Assert.Contains('\n', text.text);
    }

    /// <summary>
    /// The two changes enclose the tolerance: 0.05 units is ignored, while 0.2 counts as a new
    /// width.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.2f, true)]
    public void Lines_are_ordered_again_only_when_the_width_really_changes(float change, bool reordered)
    {
        (_, GlyphmeshText text) = Field("long", f => (f.NeedFixLinesOrder, f.NeedFixLinesOrderDynamically) = (true, true));
        text.rectTransform.sizeDelta = new Vector2(260f, 600f);
        _localization.SetLanguage("ar");
        _scene.Step();
        text.rectTransform.sizeDelta = new Vector2(400f, 600f);
        _scene.Step();
        // Reordering writes the localized text again, so a marker that survives proves that
        // nothing was reordered. It is set after the step at 400 units, so that only the small
        // change can remove it.
        string before = text.text = "marker";

        text.rectTransform.sizeDelta = new Vector2(400f + change, 600f);
        _scene.Step();

        Assert.Equal(reordered, text.text != before);
    }

    [Fact]
    public void A_new_font_style_applies_its_font_at_once_and_the_same_style_changes_nothing()
    {
        // The constructor registers the fake as the shared instance, so it must exist before the
        // field asks for a font.
        var fonts = new FixedFonts();
        (LocalizedTmpTextField field, GlyphmeshText text) = Field("title");
        _scene.Step();
        int changes = 0;
        field.Changed += () => changes++;

        // The fake has no font for BodyDefault or Caption2Bold, and for both the size and the
        // Changed count stay as they were.
        field.ProjectFontStyle = ProjectFontStyle.BodyDefault;
        Assert.Equal((0, 40f), (changes, text.fontSize));

        field.ProjectFontStyle = ProjectFontStyle.Title1Bold;
        Assert.Equal((1, 80f, 80f, -6f), (changes, text.fontSize, text.fontSizeMax, text.lineSpacing));

        field.ProjectFontStyle = ProjectFontStyle.Caption2Bold;
        Assert.Equal((1, 80f), (changes, text.fontSize));
        Assert.Same(fonts, TmpFontsControllerBase.Instance);
    }

    private (LocalizedTmpTextField Field, GlyphmeshText Text) Field(string key, Action<LocalizedTmpTextField>? setUp = null)
    {
        GlyphmeshText text = _scene.Text(400f, 200f);
        var field = text.sceneObject.Add<LocalizedTmpTextField>();
        field.Key = key;
        // The setup runs after the key is set but before any frame is stepped, so options are in
        // place for the first step.
        setUp?.Invoke(field);
        return (field, text);
    }

    private void StartLocalization(bool useHindu)
    {
        LocalizationTmpFiles files = Files(
            File("en", isDefault: true, table: Table(("title", "Play"), ("long", "Words can run from right to left and back"))),
            File("ar", isArabic: true, table: Table(("title", ArabicTitle), ("long", LongArabic))));
        // Set before the provider is built and initialized, so the provider starts with the wanted
        // digit setting.
        files.UseHindu = useHindu;
        _localization = new LocalizationController(Provider(files));
        _localization.Initialize();
    }

    private sealed class FixedFonts : TmpFontsControllerBase
    {
        public FixedFonts() => Instance = this;

        public static void Release()
        {
            // Clears the instance only if it is this fake, which makes the call harmless in tests
            // that never made one.
            if (Instance is FixedFonts)
            {
                Instance = null;
            }
        }

        public override ITmpFont? GetFont(ProjectFontStyle style) =>
            style == ProjectFontStyle.Title1Bold ? new TmpFont { _style = style, _fontSize = 80, _lineSpace = -6f } : null;
    }
}
