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

    public RateUsWindowLocalizationTests()
    {
        var windows = new DevicePrefabs { Windows = [TestTemplates.View<ViewA>(new Color(1f, 1f, 1f, 1f)), RateUsWindowTemplate.Window()] };
        _scene = new WindowsScene(width: 1080, height: 1920, settings: new UiSceneSettings(windows, windows));
        _plugins = DesktopPlugins.Register(MessageDelivery.Immediate);
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        foreach (string id in new[] { "rate_us_loc", "fonts/latin.bundle" })
        {
            string file = Path.Combine(_content, "Qoms", id);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            System.IO.File.Copy(Path.Combine(ContentFiles.Root, "Qoms", id), file);
        }

        _servers = StandInServers.Start(_content)!;
        _game = new LocalizationController(Provider(Files(File("en", isDefault: true, table: Table(("rate_us.title", "game title")))), "en"));
        _game.Initialize();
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

    private string Title => _scene.Manager.GetView<RateUsWindowView>()!.GetAllInChildren<RateUsLocalizedTmpTextField>(true)
        .Single(t => t.KeyProperty == "rate_us.title").Get<GlyphmeshText>()!.text;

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

    [Fact]
    public void The_window_opens_with_the_downloaded_french_texts_and_font_for_a_device_in_fr_CA()
    {
        var prompt = new RateUsController(new RateUsConfig { CustomUiForAndroid = true }, new RateUsUiAdapter(), _data, new ScriptedConfig(), new ScriptedNativeRate());
        prompt.Initialize();
        var client = new ResourcesProvider(new QomsServerLink(_servers.Url("qoms/api/v2/")), new NimbicJsonProvider(), new QomsScope.FixedHeaders(), new BinarySerializer());
        var fonts = new RateUsFontsSettings { _fonts = [new TmpFontFileMeta { Languages = ["en", "fr"], QomsLink = "fonts/latin.bundle" }] };
        prompt.UseLocalization(new RateUsLocalizationFacade(_data, client, new Detector(), _game, null, null, fonts, null));
        Pump(() => client.IsResourceCached("rate_us_loc") && client.IsResourceCached("fonts/latin.bundle") && client.RequestsInProcess == 0);
        Pump(() =>
        {
            prompt.LocalizationFacade!.SelectLocalizationController();
            return prompt.LocalizationFacade.CurrentFontsController is RateUsFontsController;
        });

        Assert.True(prompt.ShowRateDialogForced(RateUsPlacement.core));
        _scene.Settle();

        Assert.Equal("Vous aimez Quillmarsh ?", Title);
    }

    private sealed class Detector : ILanguageDetector
    {
        public string[] GetLocalizationCodes() => ["fr-CA", "en"];

        public List<LocalizationLanguage> GetLanguages() => [Language("fr-CA"), Language("en")];
    }
}
