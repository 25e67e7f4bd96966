/*
 * Checks that a text's alignment, scale, pivot and position are mirrored for Arabic and put back
 * for other languages. Each test lays out a text with known values, adds the mirroring component
 * and steps the scene, with the language changed either after or before that step. The component
 * follows the shared localisation, so a language change alone must update the text.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Localization;
using Talvonar.Tournaments;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Tournaments.Ui.Text;

/// <summary>The module's text mirroring: Arabic flips the recorded layout, any other language restores it.</summary>
public sealed class TournamentsSimpleLocalizedTmpFontTests : IDisposable
{
    private readonly UiTestScene _scene = new();
    private readonly LocalizationController _localization;

    public TournamentsSimpleLocalizedTmpFontTests()
    {
        _localization = new LocalizationController(Provider(Files(File("en", isDefault: true), File("ar", isArabic: true), File("de"))));
        _localization.Initialize();
    }

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(true, true, TextAlignment.Right, -2f, 0.8f, -30f)]
    [InlineData(true, false, TextAlignment.Right, -2f, 0.8f, 30f)]
    [InlineData(false, true, TextAlignment.Left, 2f, 0.2f, 30f)]
    public void Arabic_mirrors_by_the_flags_and_another_language_restores(bool scaleInverse, bool inversePosition, TextAlignment alignment, float scaleX, float pivotX, float x)
    {
        GlyphmeshText text = Laid(_scene.Text(300f, 100f));
        var mirror = text.sceneObject.Add<TournamentsSimpleLocalizedTmpFont>();
        mirror.NeedArabicScaleInverse = scaleInverse;
        mirror.NeedInversePosition = inversePosition;
        // The step comes while the language is still English, so the component starts from the
        // plain layout.
        _scene.Step();
        RectTransform rect = text.rectTransform;

        _localization.SetLanguage("ar");
        // Scale 2 becomes -2 and pivot 0.2 becomes 1 - 0.2 = 0.8. Position 30 becomes -30 only
        // when both flags are on; the position flag alone changes nothing.
        Assert.Equal((alignment, scaleX, pivotX, x), (text.alignment, rect.localScale.x, rect.pivot.x, rect.anchoredPosition.x));

        // Going through Arabic a second time shows that the restored values are exact: a mirrored
        // layout taken as the base would end flipped in English.
        _localization.SetLanguage("de");
        _localization.SetLanguage("ar");
        _localization.SetLanguage("en");
        Assert.Equal((TextAlignment.Left, 2f, 0.2f, 30f, 5f), (text.alignment, rect.localScale.x, rect.pivot.x, rect.anchoredPosition.x, rect.anchoredPosition.y));
    }

    [Fact]
    public void Starting_in_arabic_mirrors_at_once()
    {
        _localization.SetLanguage("ar");
        GlyphmeshText text = Laid(_scene.Text(300f, 100f));
        text.sceneObject.Add<TournamentsSimpleLocalizedTmpFont>();

        _scene.Step();

        Assert.Equal((TextAlignment.Right, -2f), (text.alignment, text.rectTransform.localScale.x));
    }

    /// <summary>
    /// The values are off centre on purpose: a pivot of 0.5 or a position of 0 would look the same
    /// mirrored or not.
    /// </summary>
    private static GlyphmeshText Laid(GlyphmeshText text)
    {
        text.alignment = TextAlignment.Left;
        text.rectTransform.localScale = new Vector3(2f, 1f, 1f);
        text.rectTransform.pivot = new Vector2(0.2f, 0.5f);
        text.rectTransform.anchoredPosition = new Vector2(30f, 5f);
        return text;
    }
}
