using Hostbridge;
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
    private readonly HeadlessGame _game = new();

    public ApplicationContextTests() => QuillmarshTemplates.Register(_game.Engine);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_try_lookup_before_any_context_creates_nothing()
    {
        Assert.False(ProjectContext.TryGetInstance(out ITalvUtils? utils));
        Assert.Null(utils);
        Assert.False(ProjectContext.IsProjectContext);
        Assert.Null(EngineObject.FindObjectOfType<QuillmarshContext>());
    }

    [Fact]
    public void The_first_lookup_makes_the_context_from_its_template_and_it_binds_and_starts_its_services()
    {
        var storage = ProjectContext.GetInstance<IStorageInfoProvider>();

        var context = EngineObject.FindObjectOfType<QuillmarshContext>();
        Assert.NotNull(context);
        Assert.True(ProjectContext.IsProjectContext);
        Assert.IsType<StorageInfoProviderQz>(storage);
        Assert.IsType<DeviceTypeProvider>(ProjectContext.GetInstance<IDeviceTypeProvider>());
        var utils = ProjectContext.GetInstance<ITalvUtils>()!;
        Assert.Same(utils, ProjectContext.GetInstance<DefaultTalvUtils>());
        Assert.Equal(StatusBarStyle.Dark, utils.StatusBar);
        Assert.True(utils.IsStatusBarShowLastInvoke);
        Assert.Equal(GameManager.GameFrameRate, Application.frameRate);
        Assert.Equal("KeepAcrossScenes", context.sceneObject.scene.name);
    }

    public static TheoryData<Type, Type> Services => new()
    {
        { typeof(IJsonProvider), typeof(NimbicJsonProvider) },
        { typeof(IDataProvider), typeof(PlayerPrefsDataProvider) },
        { typeof(ICompressDataProvider), typeof(GZipCompressDataProvider) },
        { typeof(IBinarySerializer), typeof(BinarySerializer) },
        { typeof(ITalvAbController), typeof(DefaultTalvAbController) },
        { typeof(ITalvUtils), typeof(DefaultTalvUtils) },
        { typeof(Talvonar.Ads.IAdsManager), typeof(Talvonar.Ads.NoAdsManager) },
        { typeof(Talvonar.Rewarded.RewardedManager), typeof(Talvonar.Rewarded.RewardedManager) },
        { typeof(ITalvAppControllerImpl), typeof(SilentAppController) },
        { typeof(IWinScreenHost), typeof(DefaultWinScreenHost) },
        { typeof(Talvonar.Localization.ILocalizationListener), typeof(Talvonar.Localization.LocalizationListener) },
        { typeof(LevelManager), typeof(LevelManager) },
        { typeof(LevelsSettings), typeof(LevelsSettings) },
        { typeof(GameSettings), typeof(GameSettings) },
        { typeof(GameManager), typeof(GameManager) },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void The_context_binds_each_service_under_its_interface(Type service, Type implementation) =>
        Assert.IsType(implementation, ProjectContext.GetInstance(service));

    [Fact]
    public void The_bound_key_value_store_keeps_records_as_general_json_in_the_stored_settings()
    {
        var store = ProjectContext.GetInstance<IDataProvider>()!;

        store.SetValue("levels", new List<int> { 3, 1 });

        Assert.Equal("[3,1]", PlayerPrefs.GetString("levels"));
        Assert.Equal([3, 1], store.GetValue<List<int>>("levels", []));
    }

    [Fact]
    public void A_second_application_context_destroys_itself_and_the_first_keeps_serving()
    {
        var first = ProjectContext.GetInstance<ITalvUtils>();
        var copy = new SceneObject("copy", typeof(QuillmarshContext));
        _game.Step();

        Assert.True(copy == null);
        Assert.Same(first, ProjectContext.GetInstance<ITalvUtils>());
        Assert.Single(EngineObject.FindObjectsOfType<QuillmarshContext>());
    }

    [Fact]
    public void A_scene_context_sets_the_application_context_up_first_and_leaves_the_registry_when_destroyed()
    {
        var scene = new SceneObject("menu", typeof(MenuSceneContext));
        var menu = scene.Get<MenuSceneContext>()!;

        Assert.True(ProjectContext.IsProjectContext);
        Assert.True(ProjectContext.IsContextRegistered(menu.InternalContext));
        Assert.Same(menu.Get<CoroutineHandlers>(), ProjectContext.GetInstance<CoroutineHandlers>());

        EngineObject.Destroy(scene);
        _game.Step();

        Assert.False(ProjectContext.IsContextRegistered(menu.InternalContext));
        Assert.True(menu.InternalContext.IsUnloaded);
        Assert.Null(ProjectContext.GetInstance<CoroutineHandlers>());
    }

    [Fact]
    public void A_context_component_refuses_lookups_until_its_container_is_set_up()
    {
        var context = new ContextComponentProbe();

        Assert.Equal(nameof(ContextComponentProbe), Assert.Throws<TlNotInitializedException>(() => context.GetInstanceOfType(typeof(Widget))).Message);
    }

    private sealed class ContextComponentProbe : MonoContextBase
    {
        protected override void InitContainer()
        {
        }
    }
}
