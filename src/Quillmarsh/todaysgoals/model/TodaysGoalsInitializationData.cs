/*
 * Carries the settings and services from the game to the module's controller in one object. The
 * constructor stores each argument as given, with no null check and no copy, and the fields stay
 * public and writable. TodaysGoalsWrapper obtains the object from a factory it calls with its own
 * settings, then passes it to the controller.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace TodaysGoals.Model;

/// <summary>What the module is built from. The clock is the game's one injectable wall clock.</summary>
public sealed class TodaysGoalsInitializationData
{
    /// <summary>
    /// Must be the instance the wrapper created: it writes the server address into that object just
    /// before Initialize, and a copy would not receive it.
    /// </summary>
    public TodaysGoalsSettings TodaysGoalsSettings;
    public IDataProvider DataProvider;
    public ITodaysGoalsAppStateSender AppStateSender;
    public IJsonProvider JsonProvider;
    public ITodaysGoalsChecker Checker;
    public IConfigController ConfigController;
    public ITalvAppController AppController;
    public ITalvAbController TalvAbController;
    public TlNetwork Network;
    public TimeProvider Clock;

    public TodaysGoalsInitializationData(
        TodaysGoalsSettings settings,
        IDataProvider dataProvider,
        ITodaysGoalsAppStateSender appStateSender,
        IJsonProvider jsonProvider,
        ITodaysGoalsChecker checker,
        IConfigController configController,
        ITalvAppController appController,
        ITalvAbController talvAbController,
        TlNetwork network,
        TimeProvider clock)
    {
        TodaysGoalsSettings = settings;
        DataProvider = dataProvider;
        AppStateSender = appStateSender;
        JsonProvider = jsonProvider;
        Checker = checker;
        ConfigController = configController;
        AppController = appController;
        TalvAbController = talvAbController;
        Network = network;
        Clock = clock;
    }
}
