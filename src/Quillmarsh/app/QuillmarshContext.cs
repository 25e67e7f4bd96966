using Hostbridge;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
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
    protected override void InitContainer()
    {
        Application.frameRate = 60;

        var jsonProvider = new NimbicJsonProvider();
        var dataProvider = new PlayerPrefsDataProvider(jsonProvider);
        Bind<IJsonProvider>(jsonProvider);
        Bind<IDataProvider>(dataProvider);
        Bind<ICompressDataProvider>(new GZipCompressDataProvider());
        TlTime.Initialize(dataProvider);

        var splitTests = new DefaultTalvAbController();
        var utils = new DefaultTalvUtils();
        BindWithImplementation<ITalvAbController>(splitTests);
        BindWithImplementation<ITalvUtils>(utils);

        Bind<IBinarySerializer>(new BinarySerializer());

        ILocalizationController localization = BindInterface(dataProvider, PlatformServices.Current);
        BindGameplay(dataProvider, splitTests, utils, localization);

        AddCallback<ITalvUtils>(OnUtilsReady, false);
        AddCallback<ITalvAbController>(OnSplitTestsReady, false);
    }

    private static void OnUtilsReady(ITalvUtils utils)
    {
        utils.StatusBar = StatusBarStyle.Dark;
        utils.ShowStatusBar();
    }

    private void OnSplitTestsReady(ITalvAbController splitTests)
    {
        Bind(typeof(StorageInfoProviderQz), Type.EmptyTypes).As<IStorageInfoProvider>();
        Bind<IDeviceTypeProvider>(new DeviceTypeProvider());
    }
}
