/*
 * Checks how the application context comes into being and what it binds. The constructor registers
 * the templates with the plugin game's engine, so a test's first GetInstance makes the context
 * from its template, while TryGetInstance leaves things as they are. Later tests cover the bound
 * services, a duplicate context, and a scene context that joins the registry when created and
 * leaves it when destroyed. Object destruction is checked after a game step.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Ads;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Utils;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class ApplicationContextTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    /// <summary>
    /// Registering a template makes no context yet, which the try-lookup test relies on. Field
    /// initialisers run before this body, so the engine already exists.
    /// </summary>
    public ApplicationContextTests() => QuillmarshTemplates.Register(_plugins.Game.Engine);

    public void Dispose() => _plugins.Dispose();

    [Fact]
    public void A_try_lookup_before_any_context_creates_nothing()
    {
        Assert.False(ProjectContext.TryGetInstance(out ITalvUtils? utils));
        Assert.Null(utils);
        Assert.False(ProjectContext.IsProjectContext);
        // A null result alone could hide a context made without the service, so the scene is
        // searched for one too.
        Assert.Null(EngineObject.FindObjectOfType<QuillmarshContext>());
    }

    [Fact]
    public void The_first_lookup_makes_the_context_from_its_template_and_it_binds_and_starts_its_services()
    {
        // This lookup is what creates the context, so it has to come before the search for the
        // context object below.
        var storage = ProjectContext.GetInstance<IStorageInfoProvider>();

        var context = EngineObject.FindObjectOfType<QuillmarshContext>();
        Assert.NotNull(context);
        Assert.True(ProjectContext.IsProjectContext);
        Assert.IsType<StorageInfoProviderQz>(storage);
        Assert.IsType<DeviceTypeProvider>(ProjectContext.GetInstance<IDeviceTypeProvider>());
        var utils = ProjectContext.GetInstance<ITalvUtils>()!;
        // The interface and the concrete type must lead to one shared instance; two would keep
        // separate status bar state.
        Assert.Same(utils, ProjectContext.GetInstance<TalvUtils>());
        Assert.Equal(StatusBarStyle.Dark, utils.StatusBar);
        Assert.True(utils.IsStatusBarShowLastInvoke);
        // Shown with the device utilities, and again by the game manager's initialisation.
        Assert.Equal(["SetStatusBarStyle", "ShowStatusBar", "SetStatusBarStyle", "ShowStatusBar", "SetStatusBarStyle"], _plugins.Host.Calls.Where(c => c.Method.Contains("StatusBar", StringComparison.Ordinal)).Select(c => c.Method));
        Assert.NotNull(context.sceneObject.Get<TalvCrashlytics>());
        // The test has not looked the game manager up, so this frame rate shows that starting the
        // context also initialised it.
        Assert.Equal(GameManager.GameFrameRate, Application.frameRate);
        Assert.Equal("KeepAcrossScenes", context.sceneObject.scene.name);
    }

    /// <summary>
    /// Pairs a requested type with the exact class expected back. Several interfaces may share one
    /// class, as the three app controller interfaces do with TalvAppControllerQz.
    /// </summary>
    public static TheoryData<Type, Type> Services => new()
    {
        { typeof(IJsonProvider), typeof(NimbicJsonProvider) },
        { typeof(IDataProvider), typeof(PlayerPrefsDataProvider) },
        { typeof(ICompressDataProvider), typeof(GZipCompressDataProvider) },
        { typeof(IBinarySerializer), typeof(BinarySerializer) },
        { typeof(ITalvAppController), typeof(TalvAppControllerQz) },
        { typeof(ITalvAppControllerImpl), typeof(TalvAppControllerQz) },
        { typeof(ITalvAppInfo), typeof(TalvAppControllerQz) },
        { typeof(TalvonarUtils), typeof(TalvonarUtils) },
        { typeof(AdsManagerQz), typeof(AdsManagerQz) },
        { typeof(ConfigController), typeof(ConfigController) },
        { typeof(ITalvAbController), typeof(TalvAbController) },
        { typeof(ITalvAbProvider), typeof(TalvAbController) },
        { typeof(IConfigController), typeof(TalvConfig) },
        { typeof(ITalvUtils), typeof(TalvUtils) },
        { typeof(IAdsManager), typeof(AdsManager) },
        { typeof(AdsManager), typeof(AdsManager) },
        { typeof(ITalvZendesk), typeof(TalvZendesk) },
        { typeof(Talvonar.Rewarded.RewardedManager), typeof(Talvonar.Rewarded.RewardedManager) },
        { typeof(IWinScreenHost), typeof(DefaultWinScreenHost) },
        { typeof(Talvonar.Localization.ILocalizationListener), typeof(LocalizationListenerQz) },
        { typeof(LevelManager), typeof(LevelManager) },
        { typeof(LevelsSettings), typeof(LevelsSettings) },
        { typeof(GameSettings), typeof(GameSettings) },
        { typeof(GameManager), typeof(GameManager) },
    };

    /// <summary>
    /// xUnit builds a new test instance for each row, so each service must resolve as the very
    /// first lookup, with the context being made on the way. IsType compares exact types, so a
    /// subclass or a base class would fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Services))]
    public void The_context_binds_each_service_under_its_interface(Type service, Type implementation) =>
        Assert.IsType(implementation, ProjectContext.GetInstance(service));

    [Fact]
    public void The_help_centre_carries_the_user_id_and_the_split_test_groups_once_the_groups_are_known()
    {
        // The groups are put in place before the lookup below makes the context, and a step then
        // runs before the help centre opens.
        _plugins.Host.AbGroups.Clear();
        _plugins.Host.AbGroups["board_size"] = "big";
        var support = ProjectContext.GetInstance<ITalvZendesk>()!;
        _plugins.Game.Step();

        support.ShowHelpCenter();

        // The whole JSON is compared as text: the first field holds the board_size group, \"big\",
        // and the second the device id, so a change in field order fails too.
        Assert.Equal(
            "{\"360009076018\":\"big\",\"360012974318\":\"" + DeviceInfo.deviceId + "\"}",
            Assert.Single(_plugins.CallsOf("ShowHelpCenter")).Args[0]);
    }

    [Fact]
    public void The_bound_key_value_store_keeps_records_as_general_json_in_the_stored_settings()
    {
        var store = ProjectContext.GetInstance<IDataProvider>()!;

        store.SetValue("levels", new List<int> { 3, 1 });

        // Reading PlayerPrefs directly proves the stored form, [3,1] with no wrapper object; the
        // next line proves that the form reads back in the same order.
        Assert.Equal("[3,1]", PlayerPrefs.GetString("levels"));
        Assert.Equal([3, 1], store.GetValue<List<int>>("levels", []));
    }

    [Fact]
    public void A_second_application_context_destroys_itself_and_the_first_keeps_serving()
    {
        var first = ProjectContext.GetInstance<ITalvUtils>();
        var copy = new SceneObject("copy", typeof(QuillmarshContext));
        _plugins.Game.Step();

        // The variable still holds a reference, so this is true only through the engine's own
        // equality, under which a destroyed object equals null.
        Assert.True(copy == null);
        Assert.Same(first, ProjectContext.GetInstance<ITalvUtils>());
        Assert.Single(EngineObject.FindObjectsOfType<QuillmarshContext>());
    }

    [Fact]
    public void A_scene_context_sets_the_application_context_up_first_and_leaves_the_registry_when_destroyed()
    {
        var scene = new SceneObject("menu", typeof(MenuSceneContext));
        // No step runs before the checks, so creating the scene object must itself set up the
        // application context and register the scene's own.
        var menu = scene.Get<MenuSceneContext>()!;

        Assert.True(ProjectContext.IsProjectContext);
        Assert.True(ProjectContext.IsContextRegistered(menu.InternalContext));
        // The service belongs to the menu's context, yet the application-wide lookup finds it
        // while that context is registered.
        Assert.Same(menu.Get<CoroutineHandlers>(), ProjectContext.GetInstance<CoroutineHandlers>());

        EngineObject.Destroy(scene);
        _plugins.Game.Step();

        Assert.False(ProjectContext.IsContextRegistered(menu.InternalContext));
        Assert.True(menu.InternalContext.IsUnloaded);
        // Null here also shows that the application context has no CoroutineHandlers of its own to
        // fall back on.
        Assert.Null(ProjectContext.GetInstance<CoroutineHandlers>());
    }

    [Fact]
    public void A_context_component_refuses_lookups_until_its_container_is_set_up()
    {
        var context = new ContextComponentProbe();

        // The exception's message is just the component's type name, which tells the reader of a
        // log which context was asked too early.
        Assert.Equal(nameof(ContextComponentProbe), Assert.Throws<TlNotInitializedException>(() => context.GetInstanceOfType(typeof(Widget))).Message);
    }

    private sealed class ContextComponentProbe : MonoContextBase
    {
        /// <summary>
        /// Left empty so the probe has nothing set up, which is the state the test needs.
        /// </summary>
        protected override void InitContainer()
        {
        }
    }
}
