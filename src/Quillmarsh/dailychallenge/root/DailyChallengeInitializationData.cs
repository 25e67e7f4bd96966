using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace DailyChallenge;

/// <summary>What the game hands the module root at start-up.</summary>
public sealed class DailyChallengeInitializationData
{
    public DailyChallengeInitializationData(
        DailyChallengeSettings settings, IDataProvider dataProvider, IDailyChallengeAppStateSender appStateSender, IJsonProvider jsonProvider,
        ITalvAppController talvAppController, ITalvAbController talvAbController, TlNetwork network, Action? initializedCallback = null)
    {
        Settings = settings;
        DataProvider = dataProvider;
        AppStateSender = appStateSender;
        JsonProvider = jsonProvider;
        TalvAppController = talvAppController;
        TalvAbController = talvAbController;
        Network = network;
        InitializedCallback = initializedCallback;
    }

    public DailyChallengeSettings Settings { get; }

    public IDataProvider DataProvider { get; }

    public IDailyChallengeAppStateSender AppStateSender { get; }

    public IJsonProvider JsonProvider { get; }

    public ITalvAppController TalvAppController { get; }

    public ITalvAbController TalvAbController { get; }

    public TlNetwork Network { get; }

    public Action? InitializedCallback { get; }
}
