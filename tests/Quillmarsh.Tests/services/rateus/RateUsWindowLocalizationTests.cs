/*
 * Checks which language and direction the rate window takes when its texts differ from the game's.
 * The constructor copies a text table and two font bundles to a temporary directory, starts the
 * servers on it and sets up the game's localization and window manager. Prompt builds the
 * controller for the given device languages and steps frames until the downloads are in, so a test
 * calls it before ShowRateDialogForced. Dispose stops the servers before it deletes the directory
 * they serve.
 */
using System.Diagnostics;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Content;
using Quillmarsh.Tests.Services.Rewarded;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Qoms;
using Talvonar.RateUs;
using Talvonar.Ui;
using Talvonar.Wrappers;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Services.RateUs;

/// <summary>The rate window with its own texts and fonts, downloaded by the real client from the stand-in service.</summary>
public sealed class RateUsWindowLocalizationTests : IDisposable
{
    private readonly WindowsScene _scene;
    private readonly DesktopPluginHost _plugins;
    private readonly ContextBase _services = new();
    private readonly string _content = Directory.CreateTempSubdirectory("quillmarsh-qoms-").FullName;
    private readonly StandInServers _servers;
    private readonly PlayerPrefsDataProvider _data = new(new NimbicJsonProvider());
    private readonly LocalizationController _game;
    private readonly TalvUtils _utils;

    public RateUsWindowLocalizationTests()
    {
        var windows = new DevicePrefabs { Windows = [TestTemplates.View<ViewA>(new Color(1f, 1f, 1f, 1f)), RateUsWindowTemplate.Window()] };
        _scene = new WindowsScene(width: 1080, height: 1920, settings: new UiSceneSettings(windows, windows));
        _plugins = DesktopPlugins.Register(MessageDelivery.Immediate);
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        foreach (string id in new[] { "rate_us_loc", "fonts/latin.bundle", "fonts/arabic.bundle" })
        {
            string file = Path.Combine(_content, "Qoms", id);
            // The font ids contain a slash, so their subdirectory has to exist before the copy.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Written in full because plain File also names the fixture method called further
            // down.
            System.IO.File.Copy(Path.Combine(ContentFiles.Root, "Qoms", id), file);
        }

        _servers = StandInServers.Start(_content)!;
        // The game's table holds the same key with another text, so a window that fell back to it
        // would show "game title" and fail the French test.
        _game = new LocalizationController(Provider(Files(File("en", isDefault: true, table: Table(("rate_us.title", "game title")))), "en"));
        _game.Initialize();
        _utils = new TalvUtils();
        _utils.Initialize();
        _services.Bind<IWindowsManager>(_scene.Manager);
        ProjectContext.RegisterContext(_services);
        _scene.Manager.Open<AWindow>();
        _scene.Settle();
    }

    public void Dispose()
    {
        ProjectContext.UnregisterContext(_services);
        _servers.Dispose();
        _plugins.Dispose();
        _scene.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// Single throws when a key is missing or used twice, so a template that loses a text fails
    /// here.
    /// </summary>
    private RateUsLocalizedTmpTextField Field(string key) => _scene.Manager.GetView<RateUsWindowView>()!.GetAllInChildren<RateUsLocalizedTmpTextField>(true)
        .Single(t => t.KeyProperty == key);

    private string Title => Field("rate_us.title").Get<GlyphmeshText>()!.text;

    /// <summary>
    /// Steps frames on the calling thread until the condition holds. The limit of 20 seconds is
    /// real time, since a step of 0 moves no game time, and the short sleep leaves room for the
    /// download to proceed.
    /// </summary>
    private void Pump(Func<bool> until)
    {
        var guard = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(guard.Elapsed < TimeSpan.FromSeconds(20), "The awaited download never came.");
            _scene.Step(0f);
            Thread.Sleep(1);
        }
    }

    // A prompt whose window has its own table and fonts, once both are downloaded for the first device language the table lists.
    private RateUsController Prompt(params string[] deviceCodes)
    {
        var client = new ResourcesProvider(new QomsServerLink(_servers.Url("qoms/api/v2/")), new NimbicJsonProvider(), new QomsScope.FixedHeaders(), new BinarySerializer());
        var fonts = new RateUsFontsSettings
        {
            _fonts =
            [
                new TmpFontFileMeta { Languages = ["en", "fr"], QomsLink = "fonts/latin.bundle" },
                new TmpFontFileMeta { Languages = ["ar"], QomsLink = "fonts/arabic.bundle" },
            ],
        };
        var prompt = new RateUsController(new RateUsConfig { CustomUiForAndroid = true }, new RateUsUiAdapter(), _data, new NimbicJsonProvider(), new ScriptedConfig(), _utils,
            client, new Detector(deviceCodes), _game, null, null, fonts);
        prompt.Initialize();
        // Waits for open requests to end as well as for the table, so that the selection below
        // starts from a cached table.
        Pump(() => client.IsResourceCached("rate_us_loc") && client.RequestsInProcess == 0);
        // The selection is repeated on each pass, because the window's own fonts controller
        // becomes current only after the font for the chosen language has arrived.
        Pump(() =>
        {
            prompt.LocalizationFacade.SelectLocalizationController();
            return prompt.LocalizationFacade.CurrentFontsController is RateUsFontsController;
        });
        return prompt;
    }

    [Fact]
    public void The_window_opens_with_the_downloaded_french_texts_and_font_for_a_device_in_fr_CA()
    {
        RateUsController prompt = Prompt("fr-CA", "en");

        Assert.True(prompt.ShowRateDialogForced(RateUsAnalytics.Placement.core));
        _scene.Settle();

        // The font list has no entry for fr-CA; the regional code is served by the one for fr.
        Assert.Equal("Vous aimez Quillmarsh ?", Title);
    }

    // The window is mirrored by the language of its own texts; each text flips itself back, so it reads the right way round.
    [Theory]
    [InlineData("ar", "en", -1f)]
    [InlineData("en", "ar", 1f)]
    public void The_window_is_mirrored_by_the_language_of_its_texts_not_the_games(string device, string game, float mirrored)
    {
        // Game and device get opposite languages, so a window that followed the game would end up
        // with the wrong sign.
        _scene.Localization.Code = game;
        RateUsController prompt = Prompt(device, "en");
        Assert.Equal(device == "ar", prompt.LocalizationFacade.LocalizationListener.IsArabic());

        Assert.True(prompt.ShowRateDialogForced(RateUsAnalytics.Placement.core));
        _scene.Settle();

        RateUsWindowView view = _scene.Manager.GetView<RateUsWindowView>()!;
        Assert.Equal(mirrored, view.transform.localScale.x);
        // lossyScale includes the parents' scale. Under an Arabic window at -1 a text needs its
        // own -1, as -1 * -1 = 1 is above 0.
        foreach (string key in new[] { "rate_us.title", "rate_us.description", "rate_us.yes", "rate_us.no" })
        {
            Assert.True(Field(key).transform.lossyScale.x > 0f, $"{key} is drawn mirrored");
        }
    }

    private sealed class Detector(string[] codes) : ILanguageDetector
    {
        public string[] GetLocalizationCodes() => codes;

        /// <summary>
        /// Keeps the order of the codes, which matters because the first language that the table
        /// lists is the one chosen.
        /// </summary>
        public List<LocalizationLanguage> GetLanguages() => [.. codes.Select(Language)];
    }
}
