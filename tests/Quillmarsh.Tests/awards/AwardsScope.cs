using Hostbridge;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Awards;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Backend;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Awards;

/// <summary>
/// An awards service against the stand-in awards and profile servers, which serve the game's own
/// award catalogues; the player's language is English or German. Events of the service are recorded in order.
/// </summary>
public sealed class AwardsScope : IDisposable
{
    private readonly LocalizationTmpFiles _files;

    // One of each per run, as in the game: a restart in a test is a second service over the same run.
    // Empty until a test sets it, as before the platform knows the player.
    private readonly TestAppController _app = new() { Tluid = "" };
    private readonly TalvAbController _splitTests = new();
    private readonly Dictionary<AwardsManager, List<string>> _eventsOf = [];

    /// <param name="files">The player's language tables; English and German with one text when none are given.</param>
    /// <param name="tables">Starts the game's own tables instead, once the engine exists.</param>
    public AwardsScope(LocalizationTmpFiles? files = null, string language = "en", Func<LocalizationController>? tables = null)
    {
        _files = files ?? Files(File("en", isDefault: true, table: Table(("play", "Play"))), File("de", table: Table(("play", "Spielen"))));
        Net = new NetScope();
        string from = Path.Combine(DataPaths.Content, "Awards");
        Directory.CreateDirectory(Path.Combine(Net.ContentFolder, "Awards"));
        foreach (string file in Directory.GetFiles(from))
        {
            System.IO.File.Copy(file, Path.Combine(Net.ContentFolder, "Awards", Path.GetFileName(file)));
        }

        string pictures = Path.Combine(DataPaths.Content, "Bundles", "awards");
        foreach (string file in Directory.GetFiles(pictures, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(Net.ContentFolder, "Bundles", "awards", Path.GetRelativePath(pictures, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            System.IO.File.Copy(file, copy);
        }

        MakerServers.UseStandIn(Net.Servers.BaseAddress);
        if (tables is not null)
        {
            Localization = tables();
        }
        else
        {
            Localization = new LocalizationController(Provider(_files, language));
            Localization.Initialize();
        }

        Network = new TlNetwork(7);
        ClearModuleFolder();
    }

    public NetScope Net { get; }

    public PlayerPrefsDataProvider Store { get; } = new(new NimbicJsonProvider());

    public LocalizationController Localization { get; }

    public TlNetwork Network { get; }

    public AwardsManager? Manager { get; private set; }

    /// <summary>The events of every service started, in order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>The events of one service.</summary>
    public List<string> EventsOf(AwardsManager manager) => _eventsOf[manager];

    public CalendarRequests Calendar { get; } = new();

    /// <summary>The player's app controller; its user id gates the profile sync.</summary>
    public TestAppController App => _app;

    public AwardsManager Start(ActiveOptions options = ActiveOptions.Challenges | ActiveOptions.Events, bool badges = true)
    {
        var manager = new AwardsManager();
        var own = new List<string>();
        _eventsOf[manager] = own;
        void Heard(string name)
        {
            Events.Add(name);
            own.Add(name);
        }

        manager.OnDataActualized += () => Heard("actualized");
        manager.AwardsCountChanged += () => Heard("count");
        manager.OnInitialized += () => Heard("initialized");
        manager.OnCatalogUpdated += success => Heard("catalog:" + success);
        manager.Init(
            new AwardsManagerSetup(Store, new NimbicJsonProvider(), _app, new NoSounds(), Network, Localization, _splitTests, Calendar),
            new AwardsManagerSettings { Options = options, ShowNewAwardsBadges = badges });
        Manager = manager;
        return manager;
    }

    /// <summary>
    /// Has the stand-in answer the catalogue with these entries (type, set, weight, display parameters), their
    /// pictures under "qvcs/awards/" + type + "/" + id, unchecked.
    /// </summary>
    public void ServeCatalogue(params (uint Id, string Type, uint Set, short Weight, Dictionary<string, string> Ui)[] entries)
    {
        var catalogue = new AwardsCatalogResponseModel
        {
            Cdn = [Net.Servers.Url("qvcs/awards/")],
            Content = [.. entries.Select(e => new AwardsCatalogResponseAwardModel
            {
                Res = e.Type + "/" + e.Id,
                Meta = new AwardsCatalogAwardMetaModel { AwardId = e.Id, Type = e.Type, SetId = e.Set, Weight = e.Weight, UiParams = e.Ui, Localization = { ["title"] = "award " + e.Id } },
            })],
        };
        Net.Servers.Script("awards/api/v1/awards", StandInAnswer.Ok(AwardsSystemSerializer.Serialize(catalogue)));
    }

    /// <summary>Starts a service and waits for its first catalogue answer.</summary>
    public AwardsManager StartWithCatalogue(bool badges = true)
    {
        AwardsManager manager = Start(badges: badges);
        PumpUntil(() => EventsOf(manager).Any(e => e.StartsWith("catalog:", StringComparison.Ordinal)));
        return manager;
    }

    /// <summary>Deletes the module file, so a test sees whether the next step saves it.</summary>
    public void ForgetModuleFile(AwardsManager manager) => System.IO.File.Delete(manager.DataManager!.GetPath(Constants.ModuleSaveFileName));

    public bool ModuleFileSaved(AwardsManager manager) => System.IO.File.Exists(manager.DataManager!.GetPath(Constants.ModuleSaveFileName));

    /// <summary>The award ids of every claimed-awards post the profile stand-in received, post by post.</summary>
    public uint[][] ProfilePosts() => [.. Net.Servers.Requests
        .Where(r => r.Path == Platform.ProfileService.Path && r.Method == "POST")
        .Select(r => AwardsSystemSerializer.TryDeserialize(r.Body, out UserClaimedAwardsModel? posted) ? posted!.Awards.Select(a => a.Id).ToArray() : [])];

    /// <summary>Requests the stand-in received on a path under "awards/api/v1/".</summary>
    public Platform.StandInRequest[] RequestsTo(string call) => [.. Net.Servers.Requests.Where(r => r.Path == "awards/api/v1/" + call)];

    public void PumpUntil(Func<bool> until) => Net.Pump(until);

    public void Dispose()
    {
        MakerServers.UseStandIn(null);
        ClearModuleFolder();
        Net.Dispose();
    }

    private void ClearModuleFolder()
    {
        string folder = new AwardsDataManager(Store, new NimbicJsonProvider()).CachePath;
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class NoSounds : IAwardsAdapterSounds
    {
        public void SoundRequest(AwardsSoundPlacements placement)
        {
        }
    }

    /// <summary>Keeps the months the window asked the calendar for.</summary>
    public sealed class CalendarRequests : IAwardsAdapterChallenges
    {
        public List<(int Year, int Month)> Opened { get; } = [];

        public bool OpenCalendar(int year, int month)
        {
            Opened.Add((year, month));
            return true;
        }
    }
}
