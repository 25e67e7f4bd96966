/*
 * Runs the goals module end to end without a game: a NetScope supplies the servers, plugins and
 * content folder, a fake clock supplies the time, and nested scripted classes stand for the game's
 * adapters. A test first writes packages with WriteContent, then calls Start, or Build followed by
 * Initialize when it must hook in between, and pumps until the state it waits for appears. The
 * preferences provider, event sender and settings belong to the rig and not to a module, so a
 * second Build over the same rig acts as a restart with the stored data intact. The controller
 * also keeps static state, which has to be cleared by ResetForNewRun between such runs.
 */
using System.Text;
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Services.Rewarded;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;
using Talvonar.ZEZ;
using TodaysGoals;
using TodaysGoals.Game;
using TodaysGoals.Model;

namespace Quillmarsh.Tests.TodaysGoalsModule;

/// <summary>
/// The module over a headless game with the desktop plugins and the stand-in servers, whose content folder
/// holds the packages a test writes; the wall clock is a fake one (local time zone UTC unless given).
/// </summary>
internal sealed class TodaysGoalsRig : IDisposable
{
    public TodaysGoalsRig(DateTimeOffset? start = null, TimeZoneInfo? zone = null)
    {
        // Net comes first because Folder is computed from its content folder, which the last line
        // of the constructor creates on disk.
        Net = new NetScope();
        Clock = new FakeTimeProvider(start ?? new DateTimeOffset(2026, 12, 28, 10, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(zone ?? TimeZoneInfo.Utc);
        // Json is already set here, since property initializers run before the constructor body.
        Data = new PlayerPrefsDataProvider(Json);
        _wallClock = new SetBackClock(Clock);
        // Clears what an earlier test may have left in the controller's static state, so that this
        // rig starts as a first run.
        TodaysGoalsController.ResetForNewRun();
        Directory.CreateDirectory(Folder);
    }

    private readonly SetBackClock _wallClock;

    public NetScope Net { get; }

    public FakeTimeProvider Clock { get; }

    public IJsonProvider Json { get; } = new NimbicJsonProvider();

    /// <summary>
    /// Shared by each module this rig builds; tests also write to it before a start to plant stored
    /// records, and read it to check what was saved.
    /// </summary>
    public IDataProvider Data { get; }

    public ScriptedConfig Config { get; } = new();

    public GoalEvents Sender { get; } = new();

    /// <summary>
    /// Goal ids the game says it cannot offer. The checker holds this same set, so an id added
    /// after Build counts from the next question on.
    /// </summary>
    public HashSet<string> Refused { get; } = new();

    public ScriptedRewards Rewards { get; } = new();

    public ScriptedNotifications Notifications { get; } = new();

    public TodaysGoalsUiAdapterQz Ui { get; } = new();

    public ILocalizationController Localization { get; } = new Stats.StatsTexts(new());

    /// <summary>
    /// Silent mode is what makes the expected analytics texts begin with is_silent 1.
    /// </summary>
    public TodaysGoalsSettings Settings { get; } = new() { _appIdAndroid = 77, _isSilentMode = true };

    public string Folder => Path.Combine(Net.ContentFolder, "TodaysGoals");

    /// <summary>
    /// The module of the latest Build, null before the first; a later Build replaces the reference
    /// without shutting the earlier module down.
    /// </summary>
    public TodaysGoalsController? Module { get; private set; }

    public TodaysGoalsController Build()
    {
        Settings._apiReleaseUrl = Net.Servers.Url("tdg/");
        var data = new TodaysGoalsInitializationData(Settings, Data, Sender, Notifications, Json, new Checker(Refused), Config, Localization, new NoAppController(), Ui, new NoGroups(), Rewards, new TlNetwork(7), _wallClock);
        Module = new TodaysGoalsController(data);
        return Module;
    }

    /// <summary>
    /// Returns as soon as Initialize does. Packages may still be on their way then, so callers pump
    /// for the flag they need before they assert on content.
    /// </summary>
    public TodaysGoalsController Start()
    {
        TodaysGoalsController module = Build();
        module.Initialize();
        return module;
    }

    /// <summary>Sets the device clock back, as a player may; the fake clock itself only moves forward.</summary>
    public void SetClockBack(TimeSpan by) => _wallClock.Back += by;

    public void Pump(Func<bool> until) => Net.Pump(until);

    /// <summary>Writes the balance package, the level packages and the list the stand-in answers from.</summary>
    /// <remarks>Level package n holds the levels "n0" and "n1" unless <paramref name="levelPack"/> gives its text.</remarks>
    /// <remarks><paramref name="texts"/> replaces a balance package file by a text of its own, broken or not.</remarks>
    public void WriteContent(string version, JObject? balance = null, JObject? sequence = null, int packages = 2, JObject? settings = null, Func<int, string>? levelPack = null, string rewards = "1:0:0:hint:2:1", IReadOnlyDictionary<string, string>? texts = null)
    {
        (string Name, JObject Json)[] files =
        [
            ("Balance", balance ?? TodaysGoalsFixtures.Balance()),
            ("Sequence", sequence ?? TodaysGoalsFixtures.Sequence()),
            ("Settings", settings ?? JObject.Parse("{\"Content\":{\"tdg_min_levels\":\"3\",\"tdg_progress_bar_percents\":\"25,25,50\"}}")),
            ("Rewards", new JObject { ["Content"] = new JArray(rewards.Split(',')) }),
        ];
        // Each resource is taken from texts if that has its name, else from the JSON built above.
        // The group count has to match the number of resources, here 4, because one group holds
        // them all.
        File.WriteAllBytes(Path.Combine(Folder, "balance.zez"), ZEZPackageWriter.Write(
            ZEZDataType.TYPE_UNCOMPRESSED,
            [("TodaysGoals", files.Length)],
            [.. files.Select(f => (f.Name, Encoding.UTF8.GetBytes(texts?.GetValueOrDefault(f.Name) ?? f.Json.ToString())))]));
        // Numbers run from 1, so packages 2 lists sequences 1 and 2, and 0 gives an empty list.
        // Files of an earlier, longer write stay in the folder but drop out of the index.
        var content = new JArray();
        for (int sequenceNumber = 1; sequenceNumber <= packages; sequenceNumber++)
        {
            string file = $"levels_{sequenceNumber}.zez";
            string pack = levelPack?.Invoke(sequenceNumber) ?? $"{{\"Content\":[\"{sequenceNumber}0\",\"{sequenceNumber}1\"]}}";
            File.WriteAllBytes(Path.Combine(Folder, file), ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [("TodaysGoals", 1)], [("Content", Encoding.UTF8.GetBytes(pack))]));
            // One version stamps the balance and each level package alike, so a test that wants
            // content to look newer passes another version.
            content.Add(new JObject { ["sequence"] = sequenceNumber, ["url"] = "/" + file, ["updated_at"] = version });
        }

        var index = new JObject { ["balance"] = new JObject { ["url"] = "/balance.zez", ["updated_at"] = version }, ["content"] = content };
        File.WriteAllText(Path.Combine(Folder, "index.json"), index.ToString());
    }

    /// <summary>
    /// Builds a package in the same layout as WriteContent but only returns the bytes, leaving the
    /// folder and the index untouched.
    /// </summary>
    public static byte[] Pack(params (string Name, JObject Json)[] resources) =>
        ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [("TodaysGoals", resources.Length)], [.. resources.Select(r => (r.Name, Encoding.UTF8.GetBytes(r.Json.ToString())))]);

    /// <summary>The analytics events sent so far, as name and parameter text.</summary>
    public (string Name, string Json)[] Events() =>
        [.. Net.Plugins.CallsOf("AnalyticsSendEvent").Select(c => ((string)c.Args[0]!, (string)c.Args[1]!))];

    /// <summary>
    /// Each element equals the path asked for, so the useful part of the result is its length: how
    /// often that path was requested.
    /// </summary>
    public string[] Requests(string path) => [.. Net.Servers.Requests.Where(r => r.Path == path).Select(r => r.Path)];

    public void Dispose()
    {
        // The static state is cleared at the end too, so tests that run later without this rig do
        // not inherit it.
        TodaysGoalsController.ResetForNewRun();
        Net.Dispose();
    }

    /// <summary>
    /// The game's side of the conversation. The short methods raise the events a real game would
    /// raise, while the Request methods are called by the module and only record what was asked, so
    /// no level or popup opens.
    /// </summary>
    public sealed class GoalEvents : ITodaysGoalsAppStateSender
    {
        public event TodaysGoalsLevelProgressChanged? LevelProgressChanged;

        public event TodaysGoalsLevelCompleted? LevelCompleted;

        public event TodaysGoalsLevelStarted? LevelStarted;

        public event TodaysGoalsEventHandled? EventHandled;

        public event Action<int>? ActivityChanged;

        public event Action? SecretLevelTicketsCountChanged;

        public int LevelsComplete { get; set; } = 10;

        public List<TodaysGoalsPopupData> ErrorPopups { get; } = new();

        public int WhatsNewRequests { get; private set; }

        /// <summary>Every level start the module asked for: level id, package id and progress.</summary>
        public List<(string LevelId, string PackId, float Progress)> LevelRequests { get; } = new();

        public void Goal(string id, int value) => EventHandled?.Invoke(id, value);

        public void Activity(int value) => ActivityChanged?.Invoke(value);

        /// <summary>
        /// Only the level id can be chosen; the last argument of the started and completed events
        /// is an empty text.
        /// </summary>
        public void Started(string levelId) => LevelStarted?.Invoke(levelId, "");

        public void Completed(string levelId, int seconds) => LevelCompleted?.Invoke(levelId, seconds, "");

        public void Progress(string levelId, float progress) => LevelProgressChanged?.Invoke(levelId, progress);

        public void RequestLevelStart(string levelId, string packId, float progress) => LevelRequests.Add((levelId, packId, progress));

        public void RequestErrorPopup(TodaysGoalsPopupData popupData) => ErrorPopups.Add(popupData);

        public void RequestWhatsNewPopup() => WhatsNewRequests++;

        public List<string> GetClientGoalsForDebugMenu() => ["g0", "g1"];

        public void OnEventHandled(string id, int value) => EventHandled?.Invoke(id, value);

        public int SecretLevelsPerDayCount() => 1;

        public int GetSecretLevelTicketsCount() => 0;

        public int CompletedSecretLevelsCountForToday(float currentProgress) => 0;

        /// <summary>
        /// Raises the event alone; GetSecretLevelTicketsCount goes on answering 0.
        /// </summary>
        public void TicketsChanged() => SecretLevelTicketsCountChanged?.Invoke();
    }

    /// <summary>A game whose reward items and multiplier a test sets; it records what it was asked to give and open.</summary>
    public sealed class ScriptedRewards : ITodaysGoalsRewardsAdapter
    {
        public event Action? RewardMultiplyAdCompleted;

        public event Action? RewardMultiplyAdClosed;

        /// <summary>
        /// Answers both questions, whether an item can be shown and whether it can be multiplied.
        /// It starts empty, so a test must add an item's name before either is true.
        /// </summary>
        public HashSet<string> Shown { get; } = new();

        public int Multiplier { get; set; }

        public List<string> Given { get; } = new();

        public List<TodaysGoalsRewardPopupData> Popups { get; } = new();

        public void RequestOpenRewardPopup(TodaysGoalsRewardPopupData rewardData) => Popups.Add(rewardData);

        public string? GetCurrentScreenId() => "menu_screen";

        public int GetMultiplier() => Multiplier;

        public bool CanItemBeShown(string name) => Shown.Contains(name);

        public bool CanItemBeMultiplied(string name) => Shown.Contains(name);

        /// <summary>
        /// Records one text per item: a hint with count 2 and multiplier 3 becomes "hintx2*3". The
        /// count is not multiplied here, so a test sees both numbers as the module passed them.
        /// </summary>
        public void CollectRewards(List<InGameRewardItem> items, int multiplier) =>
            Given.AddRange(items.Select(i => $"{i.Name}x{i.Count}*{multiplier}"));

        /// <summary>How many of the next ads the player closes before they complete.</summary>
        public int AdsClosedEarly { get; set; }

        /// <summary>
        /// Plays the whole ad within the call. With AdsClosedEarly at 1 the first call raises only
        /// the closed event, and the second raises completed and then closed. Completed has to come
        /// first, as closed is raised in both cases and alone means that nothing was earned.
        /// </summary>
        public void ShowMultiplyAd(string name)
        {
            if (AdsClosedEarly > 0)
            {
                AdsClosedEarly--;
            }
            else
            {
                RewardMultiplyAdCompleted?.Invoke();
            }

            RewardMultiplyAdClosed?.Invoke();
        }

        public void ShowMultiplyAllAd() => ShowMultiplyAd("");
    }

    public sealed class ScriptedNotifications : ITodaysGoalsNotificationAdapter
    {
        public event Action? NotificationsRequest;

        /// <summary>
        /// Grows with each AddNotifications call; nothing here clears it between requests.
        /// </summary>
        public List<TodaysGoalsNotification> Scheduled { get; } = new();

        public void Request() => NotificationsRequest?.Invoke();

        public void AddNotifications(List<TodaysGoalsNotification> notifications) => Scheduled.AddRange(notifications);
    }

    /// <summary>
    /// FakeTimeProvider refuses to go backwards, so this wrapper subtracts an offset instead: with
    /// the fake clock at 10:00 and Back at two hours it reads 08:00. Only the time and the zone are
    /// overridden. Timers and timestamps therefore come from the TimeProvider base, which uses the
    /// system's, and advancing the fake clock does not fire them.
    /// </summary>
    private sealed class SetBackClock(FakeTimeProvider clock) : TimeProvider
    {
        public TimeSpan Back { get; set; }

        public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() - Back;
    }

    private sealed class Checker(HashSet<string> refused) : ITodaysGoalsChecker
    {
        /// <summary>
        /// Looks at the id alone; the target value plays no part.
        /// </summary>
        public bool IsGoalAvailable(string id, int value) => !refused.Contains(id);
    }

    private sealed class NoAppController : ITalvAppController
    {
        /// <summary>
        /// Empty accessors drop the subscriber, so a module may subscribe but hears of no focus
        /// change.
        /// </summary>
        public event Action<bool> HostbridgeFocusChanged
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Throws so that a test whose path reaches privacy fails at once instead of running on an
        /// invented answer.
        /// </summary>
        public ITlPrivacy TlPrivacy => throw new NotSupportedException();
    }

    private sealed class NoGroups : ITalvAbController
    {
        public string[] ActualGroups => ["a_1", "b_2"];

        public event TalvAbActualGroupsDelegate ActualGroupsUpdated
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Reports every group as not found, so callers fall back to their own default, although
        /// ActualGroups still lists two names.
        /// </summary>
        public bool TryGetGroup<T>(out T group)
            where T : struct, Enum
        {
            group = default;
            return false;
        }
    }
}
