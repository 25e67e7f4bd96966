using Hostbridge;
using Talvonar.Ads;
using Talvonar.Analytics;
using Talvonar.Backend;
using Talvonar.Backend.WebRequests;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Qoms;
using Talvonar.RateUs;
using Talvonar.Stats;
using Talvonar.Tournaments;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The game's application context and its one composition root: its set-up binds every service of the game
/// in start order; what needs a service to be ready first is bound from that service's readiness callback.
/// The program that starts the game (the desktop program, the tests) sets it up once at start.
/// </summary>
public sealed partial class QuillmarshContext : ProjectContext
{
    /// <summary>The help desk's field of the user id.</summary>
    public const string UserIdFieldId = "360012974318";

    /// <summary>The content-delivery service's base path on the maker's servers.</summary>
    public const string ContentDeliveryPath = "qoms/api/v2/";

    protected override void InitContainer()
    {
        sceneObject.Add<TalvCrashlytics>();
        Application.frameRate = 60;

        var jsonProvider = new NimbicJsonProvider();
        var dataProvider = new PlayerPrefsDataProvider(jsonProvider);
        // A stored value that does not read goes on as its default; the failure is told as the game's handled exception.
        StoredDataGuard.Report = (key, e) => TalvonarAnalytics.GameHandledException(key, GameHandledReason.parse_error, null, e.GetType().Name);
        Bind<IJsonProvider>(jsonProvider);
        Bind<IDataProvider>(dataProvider);
        Bind<ICompressDataProvider>(new GZipCompressDataProvider());
        TlTime.Initialize(dataProvider);

        ITalvAbController splitTests = BindPlatformServices();

        Bind<IBinarySerializer>(new BinarySerializer());

        // Native services report ready on the plugin's thread; every step runs on the main thread.
        var chain = new StartUpChain(OnSplitTestsReady, CreateModules);
        AddCallback<ITalvUtils>(ready => OnMainThread(() => OnUtilsReady(ready, dataProvider, splitTests, chain)), false);
        AddCallback<TalvZendesk>(ready => OnMainThread(() => OnSupportChatReady(ready)), false);
        AddCallback<ITalvAbController>(_ => OnMainThread(chain.SplitTestsReady), false);
        AddCallback<IConfigController>(_ => OnMainThread(chain.ConfigurationReady), false);
        AddCallback<UserProfileManager>(_ => OnMainThread(chain.ProfileReady), false);
        AddCallback<UserProfileManager>(BindSync, false);
    }

    // Platform services over the native bridge: app controller (with consent and the privacy notice state),
    // split tests, remote configuration, device utilities, ads and support chat.
    private ITalvAbController BindPlatformServices()
    {
        var appController = new TalvAppControllerQz();
        BindWithImplementation<ITalvAppController>(appController);
        Bind<TalvAppController>(appController);
        Bind<ITalvAppControllerImpl>(appController);
        Bind<ITalvAppInfo>(appController);

        var splitTests = new TalvAbController();
        BindWithImplementation<ITalvAbController>(splitTests);
        Bind<ITalvAbProvider>(splitTests);

        BindWithImplementation<IConfigController>(new TalvConfig());

        // Device utilities, ads and support chat.
        BindWithImplementation<ITalvUtils>(new TalvUtils());
        BindWithImplementation<IAdsManager>(new AdsManager());
        BindWithImplementation<ITalvZendesk>(new TalvZendesk());
        Bind(typeof(AdsManagerQz), Type.EmptyTypes);
        return splitTests;
    }

    // Networking: the callback web-request provider on this context's object, and the modules' server
    // links (each module adds its own link as it arrives; the request queues are the modules' own).
    private ServerSettingsScrObj BindNetworking()
    {
        Bind<IWebRequestProvider>(new HostbridgeWebRequestProvider(this));
        Bind<INetUiAdapter>(new NetUiAdapter());
        var links = new ServerSettingsScrObj([TournamentsServerLink.ForMakerServers()]);
        ServerSettings.Init(links);
        return links;
    }

    // Content delivery: one client for the whole run over the maker's service, made as soon as a server is
    // known (the stand-ins may come up after the start-up); until then requests fail at once.
    private void BindContentDelivery()
    {
        var client = new ServerBoundResourcesProvider(() => MakerServers.Service(ContentDeliveryPath) is { } link
            ? new ResourcesProvider(new QomsServerLink(link), ProjectServices.Require<IJsonProvider>(),
                new DefaultRequestsHeadersProvider(ProjectServices.Require<TalvAppController>(), ProjectServices.Require<INetUiAdapter>()), ProjectServices.Require<IBinarySerializer>())
            : null);
        Bind<IResourcesProvider>(client);

        // The fonts take their downloadable sets through the client; a set not yet downloaded is drawn
        // with its built-in files. The settings are read once: the rate window copies what it needs from them.
        TmpFontsControllerSettings fontSettings = FontAssets.LoadSettings();
        var fonts = new TmpFontsController((LocalizationControllerBase)ProjectServices.Require<ILocalizationController>(), fontSettings,
            new TmpFontsControllerSetup { ResourcesProvider = client });
        fonts.Initialize();
        Bind(fonts);

        // The rate prompt, whose window has its own texts in the device's language with the same downloadable font sets;
        // the game screens ask for it once a scene opens, which is after this step.
        var rateUsFonts = new RateUsFontsSettings { _fonts = [.. fontSettings.Fonts.Where(set => !string.IsNullOrEmpty(set.QomsLink))] };
        var rateUs = new RateUsController(GameRateUsSettings.Create(), new RateUsUiAdapter(), ProjectServices.Require<IDataProvider>(), ProjectServices.Require<IJsonProvider>(),
            ProjectServices.Require<IConfigController>(), ProjectServices.Require<ITalvUtils>(), client, new SystemLanguageDetectorQz(ProjectServices.Require<ITalvUtils>()),
            (LocalizationControllerBase)ProjectServices.Require<ILocalizationController>(), fonts, LocalizationAssets.LoadCultureInfo(), rateUsFonts);
        rateUs.Initialize();
        Bind(rateUs);
    }

    /// <summary>Runs the action now on the main thread, or hands it to the main-thread queue from any other.</summary>
    internal static void OnMainThread(Action action) => HostbridgeMainThreadDispatcher.RunOnMainThread(action);

    // A fresh install takes its language from the device, so the texts, and all that shows or keeps them
    // (the game screens' services and the level pack), wait for the device utilities.
    private void OnUtilsReady(ITalvUtils utils, IDataProvider data, ITalvAbController splitTests, StartUpChain chain)
    {
        utils.StatusBar = StatusBarStyle.Dark;
        utils.ShowStatusBar();
        ILocalizationController localization = BindInterface(data, PlatformServices.Current, utils);
        UserProfileManager profile = BindGameplay(data, splitTests, utils, localization);
        ClearOnUserDataRemoval(ProjectServices.Require<TalvAppController>(), profile);
        chain.LocalizationReady();
    }

    private void OnSupportChatReady(TalvZendesk supportChat) =>
        supportChat.SetCustomParameter(UserIdFieldId, ProjectServices.Require<TalvAppController>().Tluid);

    private void OnSplitTestsReady()
    {
        ServerSettingsScrObj links = BindNetworking();
        BindContentDelivery();
        Bind(typeof(ConfigController), Type.EmptyTypes);
        Bind(typeof(StorageInfoProviderQz), Type.EmptyTypes).As<IStorageInfoProvider>();
        Bind(typeof(TalvonarUtils), Type.EmptyTypes);
        Bind<IDeviceTypeProvider>(new DeviceTypeProvider());

        // Statistics: the owner reads its remote switch once the configuration is ready, then hears the event hub;
        // its events go to the maker's statistics service once one is known.
        links._links.Add(StatsServerLink.ForMakerServers());

        // The awards' owner first: statistics count its cups and event awards.
        AwardsOwner(ProjectServices.Require<ITalvAbController>());
        var stats = new StatsQz(StatsQz.ShippedSettings(), new Project.DailyChallengeLevelsQz(ProjectServices.Require<Project.DailyChallengeWrapper>()));
        Bind(stats);
        stats.Initialize();
    }

    // What modules hold in memory goes with the stored data, before the plugin hears that the removal is done.
    private static void ClearOnUserDataRemoval(TalvAppController appController, UserProfileManager profile) =>
        appController.RemoveUserData += done =>
        {
            profile.Clear();
            done();
        };
}
