/*
 * Checks which font set the controller uses as the language changes and as a download arrives or
 * fails. The constructor prepares an initialised localization controller in English, and Start
 * builds the fonts controller on top of it with a fake delivery client. Tests that begin in Arabic
 * must therefore switch the language before calling Start. The sets are told apart by font size
 * alone.
 */
using Talvonar.Localization;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Ui.Fonts;

public class TmpFontsControllerTests
{
    /// <summary>
    /// Sizes 40, 41 and 42 serve as marks that show which set answered a lookup.
    /// </summary>
    private readonly TmpFontFile _latin = Set(ProjectFontStyle.BodyDefault, 40);
    private readonly TmpFontFile _cyrillic = Set(ProjectFontStyle.BodyDefault, 41);
    /// <summary>
    /// This set has only BodyBold, so asking it for BodyDefault finds nothing.
    /// </summary>
    private readonly TmpFontFile _arabic = Set(ProjectFontStyle.BodyBold, 42);
    private readonly FakeResourcesProvider _cdn = new();
    private readonly LocalizationController _localization;

    public TmpFontsControllerTests()
    {
        _localization = new LocalizationController(Provider(Files(File("en", isDefault: true), File("de"), File("ru"), File("ar", isArabic: true)), "en"));
        _localization.Initialize();
    }

    /// <summary>
    /// German shares the English entry, so nothing is raised; Russian moves to size 41; Arabic also
    /// raises one update but lacks BodyDefault, which the test reads as 0.
    /// </summary>
    [Theory]
    [InlineData("de", 0, 40)]
    [InlineData("ru", 1, 41)]
    [InlineData("ar", 1, 0)]
    public void A_switch_reloads_only_when_the_language_has_another_set(string code, int updates, int size)
    {
        TmpFontsController fonts = Start();
        int heard = 0;
        fonts.FontsUpdated += () => heard++;

        _localization.SetLanguage(code);

        Assert.Equal(updates, heard);
        Assert.Equal(size, fonts.GetFont(ProjectFontStyle.BodyDefault)?.FontSize ?? 0);
    }

    [Fact]
    public void A_set_not_yet_downloaded_is_replaced_by_the_built_in_one_until_it_arrives()
    {
        _localization.SetLanguage("ar");
        int heard = 0;
        TmpFontsController fonts = Start(() => heard++);

        // The download is still waiting, yet the start has raised one update and the built-in set
        // answers.
        Assert.Equal((1, 42), (heard, fonts.GetFont(ProjectFontStyle.BodyBold)!.FontSize));
        // The fake's default path leads to no bundle, so the arrival raises a second update while
        // size 42 still comes from the built-in set.
        _cdn.Deliver("arabic_fonts");
        Assert.Equal(2, heard);
        Assert.Equal(42, fonts.GetFont(ProjectFontStyle.BodyBold)!.FontSize);
    }

    [Fact]
    public void A_failed_download_keeps_the_built_in_set()
    {
        _localization.SetLanguage("ar");
        int heard = 0;
        TmpFontsController fonts = Start(() => heard++);

        _cdn.Fail();

        Assert.Equal((1, 42), (heard, fonts.GetFont(ProjectFontStyle.BodyBold)!.FontSize));
        // A style the set lacks gives null, not the font of another style.
        Assert.Null(fonts.GetFont(ProjectFontStyle.Title1Bold));
    }

    // A second game in the process starts without the first one's fonts.
    [Fact]
    public void The_current_fonts_controller_belongs_to_the_engine_that_made_it()
    {
        // Leaving the block disposes the first engine, and the shared instance must not carry over
        // into the next one.
        using (new HeadlessGame())
        {
            TmpFontsController fonts = Start();
            Assert.Same(fonts, TmpFontsControllerBase.Instance);
        }

        using var second = new HeadlessGame();
        Assert.Null(TmpFontsControllerBase.Instance);
    }

    /// <summary>
    /// Attaches the handler before Initialize, so the update raised while starting is counted too.
    /// </summary>
    private TmpFontsController Start(Action? onUpdate = null)
    {
        // Languages overlap on purpose: Russian is in the second and third entries, and the
        // expected 41 shows that the earlier one wins. Only the Arabic entry has a download link
        // beside its built-in set.
        var settings = new TmpFontsControllerSettings
        {
            _fonts =
            [
                new TmpFontFileMeta { Languages = ["en", "de"], FontFileReference = () => _latin, isDynamic = true },
                new TmpFontFileMeta { Languages = ["ru"], FontFileReference = () => _cyrillic, isDynamic = true },
                new TmpFontFileMeta { Languages = ["en", "ru"], FontFileReference = () => _latin, isDynamic = true },
                new TmpFontFileMeta { Languages = ["ar"], FontFileReference = () => _arabic, QomsLink = "arabic_fonts" },
            ],
        };
        var fonts = new TmpFontsController(_localization, settings, new TmpFontsControllerSetup { ResourcesProvider = _cdn });
        if (onUpdate is not null)
        {
            fonts.FontsUpdated += onUpdate;
        }

        fonts.Initialize();
        return fonts;
    }

    private static TmpFontFile Set(ProjectFontStyle style, int size) => new() { TmpFonts = [new TmpFont { _style = style, _fontSize = size }] };
}
