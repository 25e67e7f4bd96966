/*
 * Checks that TransformArabicFixer negates an object's horizontal scale while the language is
 * right to left and restores it otherwise. A controller with English and Arabic files switches
 * languages while the object is shown or hidden, and the scale is read after the object has been
 * toggled. The engine is created before the controller and any scene object.
 */
using Hostbridge;
using Talvonar.Localization;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Ui.Rtl;

public sealed class TransformArabicFixerTests : IDisposable
{
    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("rtl-fixer").FullName;
    private readonly Engine _engine;
    private readonly LocalizationController _controller;

    public TransformArabicFixerTests()
    {
        _engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = _dataDirectory, LogToFile = false });
        _controller = new LocalizationController(Provider(Files(File("en", isDefault: true), File("ar", isArabic: true))));
        _controller.Initialize();
    }

    public void Dispose()
    {
        // The engine goes first, because it was given this directory as its data directory.
        _engine.Dispose();
        Directory.Delete(_dataDirectory, true);
    }

    /// <summary>
    /// "ar en ar" should take x from 2 to -2, back to 2 and to -2 again. The rows with false make
    /// the same switches while the object is inactive, so it has to catch up once shown.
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
        var target = new GameObject("flipped");
        target.transform.localScale = new Vector3(2f, 3f, 1f);
        target.AddComponent<TransformArabicFixer>();
        target.SetActive(activeDuringSwitches);

        foreach (string code in switches.Split(' '))
        {
            _controller.SetLanguage(code);
        }

        // Showing the object again must not flip it again; y and z stay at 3 and 1 throughout.
        target.SetActive(true);
        target.SetActive(false);
        target.SetActive(true);
        Assert.Equal(new Vector3(expectedX, 3f, 1f), target.transform.localScale);
    }
}
