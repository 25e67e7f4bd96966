using Hostbridge;
using Talvonar.Backend.WebRequests;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Talvonar.Stats;

/// <summary>Everything the statistics manager is started with.</summary>
public sealed class StatsInitializationData
{
    public ITalvAppController AppController;
    public IDataProvider DataProvider;

    /// <summary>The request layer the upload posts through; none uploads nothing.</summary>
    public IWebRequestProvider? WebRequestProvider;

    public IJsonProvider JsonProvider;
    public IBinarySerializer BinarySerializer;
    public IStatsAppStateSender AppStateSender;
    /// <summary>The template of the game's tab bar, which the full-screen windows place at their bottom.</summary>
    public ViewTemplate? NavigationBarPrefab;
    public StatsSettings Settings;
    public ITalvUtils TalvUtils;
    public IConfigController ConfigController;

    /// <summary>None while the game has no awards module.</summary>
    public IAwardsCounts? AwardsManager;

    /// <summary>The game's texts; none gives empty texts.</summary>
    public ILocalizationController? Localization;

    public StatsInitializationData(ITalvAppController appController, IDataProvider dataProvider, IWebRequestProvider? webRequestProvider, IJsonProvider jsonProvider, IStatsAppStateSender appStateSender, StatsSettings settings, ViewTemplate? navigationBarPrefab, IBinarySerializer binarySerializer, ITalvUtils talvUtils, IConfigController configController, IAwardsCounts? awardsManager)
    {
        AppController = appController;
        DataProvider = dataProvider;
        WebRequestProvider = webRequestProvider;
        JsonProvider = jsonProvider;
        AppStateSender = appStateSender;
        Settings = settings;
        NavigationBarPrefab = navigationBarPrefab;
        BinarySerializer = binarySerializer;
        TalvUtils = talvUtils;
        ConfigController = configController;
        AwardsManager = awardsManager;
    }
}
