/*
 * Checks that mirroring components flip with Arabic, return to their start with English, and do
 * not add up flips over repeated switches. Each test builds an object in the headless scene, adds
 * the component and then switches the language on the controller that the constructor started. The
 * controller is not handed to the component; the switch alone has to reach it.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Ui.Localization;

/// <summary>The components that only mirror: their layout follows the language and never drifts.</summary>
public sealed class LocalizedLayoutTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine exists by the time the
    /// localization starts.
    /// </summary>
    private readonly UiTestScene _scene = new();
    private readonly LocalizationController _localization;

    public LocalizedLayoutTests()
    {
        _localization = new LocalizationController(Provider(Files(File("en", isDefault: true), File("ar", isArabic: true))));
        _localization.Initialize();
    }

    public void Dispose() => _scene.Dispose();

    public static TheoryData<Type> Mirroring => new() { typeof(TmpArabicFixer), typeof(LocalizedTmpFont), typeof(LocalizedRectTransform) };

    [Theory]
    [MemberData(nameof(Mirroring))]
    public void Arabic_mirrors_the_layout_once_and_english_restores_it(Type component)
    {
        GlyphmeshText text = _scene.Text(300f, 100f);
        text.alignment = TextAlignment.Left;
        RectTransform rect = text.rectTransform;
        // A scale of 2 shows that only the sign changes: one flip gives -2, while a second flip by
        // mistake would give 2 again.
        rect.localScale = new Vector3(2f, 1f, 1f);
        text.sceneObject.Add(component);
        _scene.Step();
        bool movesAlignment = component != typeof(LocalizedRectTransform);

        _localization.SetLanguage("ar");
        if (text.Get<TmpArabicFixer>() is { } fixer)
        {
            // The fixer is updated by hand because no frame is stepped between the switch and the
            // checks.
            fixer.UpdateTextValue();
        }

        Assert.Equal(-2f, rect.localScale.x);
        Assert.Equal(movesAlignment ? TextAlignment.Right : TextAlignment.Left, text.alignment);
        _localization.SetLanguage("en");
        _localization.SetLanguage("ar");
        _localization.SetLanguage("en");
        Assert.Equal((2f, TextAlignment.Left), (rect.localScale.x, text.alignment));
    }

    /// <summary>
    /// The result depends on the last language, not on the number of switches. Hidden through "ar
    /// en ar", the object must still end at -2, flipped once.
    /// </summary>
    [Theory]
    [InlineData("ar", true, -2f)]
    [InlineData("ar en ar en", true, 2f)]
    [InlineData("ar en ar", true, -2f)]
    [InlineData("ar", false, -2f)]
    [InlineData("ar en", false, 2f)]
    [InlineData("ar en ar", false, -2f)]
    public void The_object_is_flipped_once_while_right_to_left_even_when_hidden_at_the_change(string switches, bool activeDuringSwitches, float expectedX)
    {
        var target = new SceneObject("flipped");
        target.transform.localScale = new Vector3(2f, 3f, 1f);
        target.Add<TransformArabicFixer>();
        target.SetActive(activeDuringSwitches);

        foreach (string code in switches.Split(' '))
        {
            _localization.SetLanguage(code);
        }

        // Hiding and showing again must not flip a second time, so the scale is read only after
        // another full round.
        target.SetActive(true);
        target.SetActive(false);
        target.SetActive(true);
        Assert.Equal(new Vector3(expectedX, 3f, 1f), target.transform.localScale);
    }
}
