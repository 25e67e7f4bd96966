/*
 * Tests how the rate window chooses between the game's texts and a downloaded table with its own
 * fonts. The constructor starts a game localization with one English title and publishes the table
 * and two font bundles. Each test builds a facade for some device languages, calls Initialize to
 * start the work, and then SelectLocalizationController, which settles on what is ready at that
 * moment. Downloads need frames, so several tests repeat the selection while pumping until the
 * window's own font controller is chosen.
 */
using Quillmarsh.Tests.Content;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Qoms;
using Talvonar.RateUs;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests;

/// <summary>The rate window's own texts and fonts, downloaded by the real client from the stand-in service.</summary>
public sealed class RateUsLocalizationFacadeTests : IDisposable
{
    private readonly QomsScope _qoms = new();
    private readonly LocalizationController _game;
    private readonly PlayerPrefsDataProvider _data = new(new NimbicJsonProvider());

    public RateUsLocalizationFacadeTests()
    {
        // "game title" differs from the downloaded titles, so the text alone shows which table
        // answered.
        _game = new LocalizationController(Provider(Files(File("en", isDefault: true, table: Table(("rate_us.title", "game title")))), "en"));
        _game.Initialize();
        foreach (string id in new[] { "rate_us_loc", "fonts/latin.bundle", "fonts/arabic.bundle" })
        {
            _qoms.Publish(id, System.IO.File.ReadAllBytes(Path.Combine(ContentFiles.Root, "Qoms", id)));
        }
    }

    public void Dispose() => _qoms.Dispose();

    private NetScope Net => _qoms.Net;

    private static RateUsFontsSettings Fonts => new()
    {
        _fonts =
        [
            new TmpFontFileMeta { Languages = ["en", "de", "fr"], QomsLink = "fonts/latin.bundle" },
            new TmpFontFileMeta { Languages = ["ar"], QomsLink = "fonts/arabic.bundle" },
        ],
    };

    /// <summary>
    /// Device codes come as one string separated by spaces, for example "fr-CA en" for two
    /// languages.
    /// </summary>
    private RateUsLocalizationFacade Facade(string deviceCodes, ResourcesProvider client) =>
        new(_data, client, new Detector(deviceCodes.Split(' ')), _game, null, null, Fonts, null);

    private static string Title(RateUsLocalizationFacade facade) => facade.CurrentController.GetValueByKey("rate_us.title");

    [Fact]
    public void A_device_language_fr_CA_picks_the_french_table_and_the_downloaded_font_once_it_is_there()
    {
        ResourcesProvider client = _qoms.Client();
        RateUsLocalizationFacade facade = Facade("fr-CA en", client);

        facade.Initialize(() => true);
        Net.Pump(() => QomsScope.Meta("rate_us_loc") is not null);
        facade.SelectLocalizationController();
        // The table is already stored here, but without its font the facade stays with the game's
        // texts.
        Assert.Equal("game title", Title(facade));

        Net.Pump(() => QomsScope.Meta("fonts/latin.bundle") is not null && client.IsResourceCached("fonts/latin.bundle"));
        // A cached bundle is not yet a usable font, so the selection is repeated until it yields
        // the window's own fonts controller.
        Net.Pump(() =>
        {
            facade.SelectLocalizationController();
            return facade.CurrentFontsController is RateUsFontsController;
        });

        Assert.Equal("Vous aimez Quillmarsh ?", Title(facade));
        // The region is dropped: fr-CA finds the "fr" table.
        Assert.Equal("fr", facade.LocalizationListener.GetLanguageCode());
        Assert.NotNull(facade.CurrentFontsController!.GetFont(ProjectFontStyle.BodyDefault));
    }

    [Fact]
    public void A_stored_preferred_language_wins_until_it_is_reset()
    {
        // Has to be stored before Initialize, so that "de" competes with the device's fr-CA from
        // the start.
        _data.SetValue(RateUsLocalizationFacade.PreferredLanguageKey, "de");
        ResourcesProvider client = _qoms.Client();
        RateUsLocalizationFacade facade = Facade("fr-CA", client);

        facade.Initialize(() => true);
        Net.Pump(() =>
        {
            facade.SelectLocalizationController();
            return facade.CurrentFontsController is RateUsFontsController;
        });
        Assert.Equal("Gefällt dir Quillmarsh?", Title(facade));

        facade.ResetPreferredLanguage();
        // The reset shows after a new selection, with no further frames: the latin bundle already
        // loaded for "de" also lists "fr".
        facade.SelectLocalizationController();
        Assert.Equal("Vous aimez Quillmarsh ?", Title(facade));
    }

    [Fact]
    public void No_listed_language_or_a_native_dialog_keeps_the_games_texts()
    {
        ResourcesProvider client = _qoms.Client();
        RateUsLocalizationFacade unlisted = Facade("ja", client);
        RateUsLocalizationFacade native = Facade("fr", client);

        unlisted.Initialize(() => true);
        // The delegate returning false stands for the native dialog, which keeps the game's texts
        // although "fr" is in the table.
        native.Initialize(() => false);
        Net.Pump(() => QomsScope.Meta("rate_us_loc") is not null);
        // Leaves time for a late switch or a second download to show before the checks.
        Net.Advance(1f);
        unlisted.SelectLocalizationController();
        native.SelectLocalizationController();

        Assert.Equal(("game title", "game title"), (Title(unlisted), Title(native)));
        // There are two facades on one client, yet the table is requested from the host only once.
        Assert.Single(_qoms.Requests, r => r.Path == "qoms-cdn/rate_us_loc");
    }

    /// <summary>
    /// With garbage the download works and the reading fails; offline there is nothing to read. The
    /// two cases give different reasons.
    /// </summary>
    [Theory]
    [InlineData(true, "read_exception", "Failed to read RateUs localization file rate_us_loc")]
    [InlineData(false, "download_error", "Failed to download RateUs localization file")]
    public void A_table_that_cannot_be_had_is_reported_as_the_modules_handled_failure(bool garbage, string reason, string message)
    {
        if (garbage)
        {
            // Overwrites the good table published by the constructor, so it must happen before the
            // client asks for it.
            _qoms.Publish("rate_us_loc", [1, 2, 3]);
        }
        else
        {
            QomsScope.Offline();
        }

        RateUsLocalizationFacade facade = Facade("fr", _qoms.Client());
        facade.Initialize(() => true);
        Newtonsoft.Json.Linq.JObject[] Reports() => Net.HandledExceptions().Where(e => (string?)e["source"] == "rate_us_loc").ToArray();
        Net.Pump(() => Reports().Length > 0);

        var report = Assert.Single(Reports());
        // Comparing the whole JSON text also fixes the order of the fields and shows that there
        // are no others.
        Assert.Equal(
            $"{{\"module\":\"com.talvonar.rateus\",\"version\":\"1.6.0\",\"source\":\"rate_us_loc\",\"reason\":\"{reason}\",\"message\":\"{message}\"}}",
            report.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void A_font_set_that_does_not_read_is_reported_with_its_path_and_its_cached_file_removed()
    {
        // Replaces only the latin bundle, so the table still reads and the font is the one thing
        // that fails.
        _qoms.Publish("fonts/latin.bundle", [1, 2, 3]);
        ResourcesProvider client = _qoms.Client();
        RateUsLocalizationFacade facade = Facade("fr", client);
        facade.Initialize(() => true);
        Newtonsoft.Json.Linq.JObject[] Reports() => Net.HandledExceptions().Where(e => (string?)e["module"] == RateUsController.ModuleName).ToArray();
        Net.Pump(() =>
        {
            facade.SelectLocalizationController();
            return Reports().Length > 0;
        });

        string path = QomsScope.CacheFile("fonts/latin.bundle");
        var report = Reports()[0];
        // The source is the full path of the cached file, not the resource id used to request it.
        Assert.Equal((path, "read_exception", "Failed to read RateUs font file from " + path), ((string)report["source"]!, (string)report["reason"]!, (string)report["message"]!));
        // Both the client's view and the disk are checked: a broken bundle left in the cache could
        // be picked up again later.
        Assert.False(client.IsResourceCached("fonts/latin.bundle"));
        Assert.False(System.IO.File.Exists(path));
    }

    /// <summary>
    /// Stands in for the device's language settings, giving the codes back in the order they were
    /// passed.
    /// </summary>
    private sealed class Detector(string[] codes) : ILanguageDetector
    {
        public string[] GetLocalizationCodes() => codes;

        public List<LocalizationLanguage> GetLanguages() => codes.Select(Language).ToList();
    }
}
