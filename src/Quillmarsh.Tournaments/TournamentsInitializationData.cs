using Hostbridge;
using Talvonar.Backend.WebRequests;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Qoms;
using Talvonar.Wrappers;

namespace Talvonar.Tournaments;

/// <summary>What the host hands the module: the game's adapters and the app's services.</summary>
public sealed class TournamentsInitializationData
{
    public readonly ITournamentsAppStateSender AppStateSender;
    public readonly ITalvAbController AbController;
    public readonly ITournamentsProgressCollection ProgressCollection;
    public readonly IDataProvider DataProvider;
    public readonly IJsonProvider JsonProvider;
    public readonly IWebRequestProvider RequestsProvider;
    public readonly IBinarySerializer Serializer;
    public readonly ITalvAppInfo AppController;
    public readonly ITalvAppControllerImpl AppStates;
    public readonly IConfigController ConfigController;

    /// <summary>Runs the module's delayed actions (the next automatic request).</summary>
    public readonly SceneBehaviour RoutineHost;

    /// <summary>The request hash's salt, a setting of the deployment (see <see cref="TournamentsSalt"/>).</summary>
    public readonly string HashSalt;

    /// <summary>Content delivery of the tournaments' packages; without it no package downloads.</summary>
    public readonly IResourcesProvider? ResourcesProvider;

    /// <summary>The game's windows manager; without it the packages' window settings are not removed.</summary>
    public readonly ITournamentsUiAdapter? UiAdapter;

    /// <summary>The awards module's claims and pictures; without it won awards are reported to the host but not claimed.</summary>
    public readonly ITournamentsAwards? Awards;

    /// <summary>Click sounds of the module's buttons; without it they are silent.</summary>
    public readonly ITournamentsSoundsAdapter? SoundsAdapter;

    /// <summary>Whether the module may hold the screen orientation around its animations.</summary>
    public readonly bool EnabledAutorotation;

    /// <summary>The help centre the something-went-wrong popup offers; without it that button only closes the popup.</summary>
    public readonly ITalvZendesk? Zendesk;

    /// <summary>Avatars of the leaderboard rows; this game gives none, so the rows show no avatars.</summary>
    public readonly IPlayerAvatarController? AvatarController;

    public TournamentsInitializationData(
        ITournamentsAppStateSender appStateSender,
        ITournamentsProgressCollection progressCollection,
        IDataProvider dataProvider,
        IWebRequestProvider requestsProvider,
        ITalvAbController abController,
        IJsonProvider jsonProvider,
        IBinarySerializer serializer,
        ITalvAppInfo appController,
        ITalvAppControllerImpl appStates,
        IConfigController configController,
        SceneBehaviour routineHost,
        string hashSalt,
        IResourcesProvider? resourcesProvider = null,
        ITournamentsUiAdapter? uiAdapter = null,
        ITournamentsAwards? awards = null,
        ITournamentsSoundsAdapter? soundsAdapter = null,
        bool enabledAutorotation = false,
        ITalvZendesk? zendesk = null,
        IPlayerAvatarController? avatarController = null)
    {
        AppStateSender = appStateSender ?? throw new ArgumentNullException(nameof(appStateSender));
        AbController = abController ?? throw new ArgumentNullException(nameof(abController));
        ProgressCollection = progressCollection ?? throw new ArgumentNullException(nameof(progressCollection));
        DataProvider = dataProvider ?? throw new ArgumentNullException(nameof(dataProvider));
        JsonProvider = jsonProvider ?? throw new ArgumentNullException(nameof(jsonProvider));
        RequestsProvider = requestsProvider ?? throw new ArgumentNullException(nameof(requestsProvider));
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        AppController = appController ?? throw new ArgumentNullException(nameof(appController));
        AppStates = appStates ?? throw new ArgumentNullException(nameof(appStates));
        ConfigController = configController ?? throw new ArgumentNullException(nameof(configController));
        RoutineHost = routineHost ?? throw new ArgumentNullException(nameof(routineHost));
        HashSalt = hashSalt ?? "";
        ResourcesProvider = resourcesProvider;
        UiAdapter = uiAdapter;
        Awards = awards;
        SoundsAdapter = soundsAdapter;
        EnabledAutorotation = enabledAutorotation;
        Zendesk = zendesk;
        AvatarController = avatarController;
    }
}
