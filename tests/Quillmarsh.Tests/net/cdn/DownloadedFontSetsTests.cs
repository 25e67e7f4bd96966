using Quillmarsh.Tests.Content;
using Talvonar.Localization;
using Talvonar.Qoms;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests;

public sealed class DownloadedFontSetsTests : IDisposable
{
    private readonly QomsScope _qoms = new();

    public void Dispose() => _qoms.Dispose();

    [Fact]
    public void The_game_fonts_take_a_set_from_the_stand_in_service_and_announce_it()
    {
        _qoms.Publish("fonts/arabic.bundle", System.IO.File.ReadAllBytes(Path.Combine(ContentFiles.Root, "Qoms", "fonts", "arabic.bundle")));
        var localization = new LocalizationController(Provider(Files(File("en", isDefault: true), File("ar", isArabic: true)), "ar"));
        localization.Initialize();
        var settings = new TmpFontsControllerSettings
        {
            _fonts = [new TmpFontFileMeta { Languages = ["ar"], QomsLink = "fonts/arabic.bundle", isDynamic = false }],
        };
        ResourcesProvider client = _qoms.Client();
        var fonts = new TmpFontsController(localization, settings, new TmpFontsControllerSetup { ResourcesProvider = client });
        int updates = 0;
        fonts.FontsUpdated += () => updates++;

        fonts.Initialize();
        // The download needs frames, so there is no font yet when Initialize returns; it is there
        // after the second update.
        Assert.Null(fonts.GetFont(ProjectFontStyle.BodyDefault));
        _qoms.Net.Pump(() => updates == 2);

        Assert.NotNull(fonts.GetFont(ProjectFontStyle.BodyDefault));
        Assert.True(client.IsResourceCached("fonts/arabic.bundle"));
    }
}
