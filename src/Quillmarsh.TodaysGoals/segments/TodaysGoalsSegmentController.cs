/*
 * Loads the balance, sequence, settings and rewards files, then picks the player's segment and the
 * goals of the day. Initialize runs LoadData at once or when the balance package arrives; after a
 * good load the selection runs again on each date change and after a sync. The segment is selected
 * before the goals, because a goal's availability is checked against the target in the actual
 * segment. The segment index lives in the data controller's record, the chosen goals under
 * DataKey. Until the content is loaded, the selection steps are skipped.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Wrappers;
using TodaysGoals.Analytics;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>
/// Reads the balance package, keeps the player's activity segment and chooses the day's three goals from
/// the sequence (three per day of the month), replacing a goal the game cannot offer by an alternative.
/// </summary>
internal sealed class TodaysGoalsSegmentController
{
    public const string DataKey = "TodaysGoalsSegmentController.Data";
    public const string RecalculationCountStoreKey = "TodaysGoalsSegmentController.RecalculationCount";
    /// <summary>
    /// Three goals for each of up to 31 days, so every day of the month finds its entries.
    /// </summary>
    public const int SequenceLength = 93;
    /// <summary>
    /// Serves three times: as the length of the period after installation, as the least wait
    /// between later segment changes, and as the window of the activity average.
    /// </summary>
    private const int FirstWeekDays = 7;

    private readonly TodaysGoalsDataController _dataController;
    private readonly TodaysGoalsTimeController _timeController;
    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;
    private readonly ITodaysGoalsChecker _checker;
    private readonly TodaysGoalsResourcesManager _resourcesManager;
    private readonly TodaysGoalsSettingsLoader _settingsLoader = new();
    private TodaysGoalsBalance? _balance;
    private TodaysGoalsTasks? _sequence;
    /// <summary>
    /// Set only after the required files passed their checks; the selection methods rely on it,
    /// since they read the balance and the sequence.
    /// </summary>
    private bool _isContentLoaded;
    /// <summary>
    /// -1 means not read from the store yet.
    /// </summary>
    private int _recalculationCount = -1;

    public TodaysGoalsSegmentController(
        TodaysGoalsDataController dataController,
        TodaysGoalsTimeController timeController,
        IDataProvider dataProvider,
        IJsonProvider jsonProvider,
        ITodaysGoalsChecker checker,
        TodaysGoalsResourcesManager resourcesManager,
        IConfigController configController,
        TodaysGoalsSettings settings)
    {
        _dataController = dataController;
        _timeController = timeController;
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
        _checker = checker;
        _resourcesManager = resourcesManager;
    }

    public event Action? OnInitialized;

    public bool IsInitialized { get; private set; }

    /// <summary>The random source of the alternative goals; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public TodaysGoalsActualTasks? ActualGoals { get; private set; }

    public TodaysGoalsSegment? ActualSegment { get; private set; }

    public TodaysGoalsRewardsContentModel? RewardsContentModel { get; private set; }

    public TodaysGoalsServerSettings? ServerSettings { get; private set; }

    /// <summary>
    /// The stored index can lie outside the list, so it is clamped; before initialization the
    /// result is 0.
    /// </summary>
    public int ActualSegmentIndex => IsInitialized && _balance?.Segments is { Count: > 0 } segments
        ? Math.Clamp(_dataController.Data.ActualSegmentIndex, 0, segments.Count - 1)
        : 0;

    /// <summary>
    /// Read from the store on first use and then kept in memory; setting it updates both.
    /// </summary>
    public int RecalculationCountKey
    {
        get
        {
            if (_recalculationCount < 0)
            {
                _recalculationCount = _dataProvider.GetValue(RecalculationCountStoreKey, 0);
            }

            return _recalculationCount;
        }

        set
        {
            _recalculationCount = value;
            _dataProvider.SetValue(RecalculationCountStoreKey, value);
        }
    }

    public void Initialize()
    {
        if (_resourcesManager.IsBalancePackageExist)
        {
            LoadData();
        }
        else
        {
            _resourcesManager.BalanceLoaded += LoadData;
        }
    }

    /// <summary>
    /// Content that fails its checks leaves the controller uninitialized, without raising
    /// OnInitialized. The flag is set before the event because ActualSegmentIndex returns 0 without
    /// it, and handlers such as the rewards provider start their own work from here.
    /// </summary>
    public void LoadData()
    {
        LoadBalanceAndSequence();
        _resourcesManager.BalanceLoaded -= LoadData;
        _timeController.DateChanged += DateChanged;
        if (!_isContentLoaded)
        {
            return;
        }

        SelectActualSegment();
        SelectActualGoals();
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>
    /// Without loaded content there is no sequence to choose from, so the call does nothing. It
    /// does not raise OnInitialized again.
    /// </summary>
    public void DateChanged()
    {
        if (_isContentLoaded)
        {
            SelectActualSegment();
            SelectActualGoals();
        }
    }

    /// <summary>
    /// The segment index is read from the data controller at each selection, so running the
    /// selection again is enough to take over changed data.
    /// </summary>
    public void SyncActualSegment() => DateChanged();

    /// <summary>
    /// The record must be stored before the selection, which reads the store and not ActualGoals.
    /// Goals of another day or a damaged record are then replaced by a fresh choice. If the content
    /// is not loaded yet, the record waits in the store for the first selection.
    /// </summary>
    public void SyncActualTasks(TodaysGoalsActualTasks tasksForSync)
    {
        ActualGoals = tasksForSync;
        TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, tasksForSync);
        DateChanged();
    }

    private void LoadBalanceAndSequence()
    {
        try
        {
            var balance = _jsonProvider.FromJson<TodaysGoalsBalance>(_resourcesManager.GetBalancePackageFile(BalancePackageFiles.Balance));
            var sequence = _jsonProvider.FromJson<TodaysGoalsTasks>(_resourcesManager.GetBalancePackageFile(BalancePackageFiles.Sequence));
            var settings = _jsonProvider.FromJson<TodaysGoalsSettingsModel>(_resourcesManager.GetBalancePackageFile(BalancePackageFiles.Settings));
            if (balance?.Segments is not { Count: > 0 })
            {
                TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.balance, "Balance file is empty - parse value is null");
                return;
            }

            if (sequence?.Tasks is not { Count: > 0 })
            {
                TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.sequence, "Sequence file is empty - parse value is null");
                return;
            }

            if (settings?.Content is not { Count: > 0 })
            {
                TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.settings, "Settings file is empty - parse value is null");
                return;
            }

            // Incomplete content would index past the sequence or leave a goal without a target: treat it as empty.
            if (IncompleteBalance(balance, sequence) is { } problem)
            {
                TodaysGoalsAnalytics.SendExceptionPackageNoData(problem.Type, problem.Message);
                return;
            }

            // Fields are assigned only after the checks, so a rejected package leaves them as they
            // were.
            _balance = balance;
            _sequence = sequence;
            ServerSettings = _settingsLoader.LoadSettings(settings.Content);
            // Rewards are optional: LoadRewards handles its own failures, so a bad rewards file
            // does not stop the goals.
            LoadRewards();
            _isContentLoaded = true;
        }
        catch (Exception e)
        {
            // A damaged package must never stop the module: whatever it throws ends the parse with the report.
            TodaysGoalsAnalytics.SendExceptionPackageParse(string.Format("Exception while parsing one of packages: {0}", e.Message));
        }
    }

    /// <summary>
    /// Returns the first problem found, or null when the content is complete. The checks build on
    /// each other: entries without an id or with broken alternatives are rejected before the last
    /// loop uses their ids as dictionary keys.
    /// </summary>
    private static (ContentType Type, string Message)? IncompleteBalance(TodaysGoalsBalance balance, TodaysGoalsTasks sequence)
    {
        List<TodaysGoalsSegment> segments = balance.Segments!;
        List<TodaysGoalsTask> tasks = sequence.Tasks!;
        if (tasks.Count < SequenceLength)
        {
            return (ContentType.sequence, $"Sequence file has {tasks.Count} entries, {SequenceLength} are needed");
        }

        // The default segment is the starting point of a player without a usable stored index, and
        // its position is used there without a further check.
        if (!segments.Any(s => s is { IsDefault: true }))
        {
            return (ContentType.balance, "Balance file has no default segment");
        }

        int broken = tasks.FindIndex(t => t?.Id is null || (t.HasAlt && (t.Alt is null || t.Alt.Contains(null!))));
        if (broken >= 0)
        {
            return (ContentType.sequence, $"Sequence file has an incomplete entry at {broken}");
        }

        // Any segment can become the actual one, so each needs a target for every main goal and
        // every usable alternative. A null segment fails here too, which lets later code read
        // segments without null checks.
        foreach (string id in tasks.SelectMany(t => t.HasAlt ? t.Alt.Append(t.Id) : [t.Id]))
        {
            if (segments.Any(s => s?.Tasks is null || !s.Tasks.ContainsKey(id)))
            {
                return (ContentType.balance, $"Balance file has no target of goal {id}");
            }
        }

        return null;
    }

    private void LoadRewards()
    {
        // Cleared first, so that rewards of an earlier load do not remain after a failure. A null
        // model keeps the rewards provider uninitialized.
        RewardsContentModel = null;
        try
        {
            var rewards = _jsonProvider.FromJson<TodaysGoalsRewardsContentModel>(_resourcesManager.GetBalancePackageFile(BalancePackageFiles.Rewards));
            string? problem = rewards is null ? "Rewards file is empty - parse value is null"
                : rewards.Content is null ? "Rewards content is null"
                : rewards.Content.Count == 0 ? "Rewards content is empty"
                : null;
            if (problem is not null)
            {
                TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.rewards, problem);
                return;
            }

            RewardsContentModel = rewards;
        }
        catch (Exception e)
        {
            TodaysGoalsAnalytics.SendExceptionPackageParse(ContentType.rewards, string.Format("Exception while parsing rewards: {0}", e.Message));
        }
    }

    /// <summary>
    /// Keeps or changes the stored segment, at most once a day. An upward move goes straight to the
    /// candidate, a downward move goes one step: from index 1 with candidate 4 to 4, but from index
    /// 4 with candidate 1 only to 3. The index and the date are saved together on a change.
    /// </summary>
    private void SelectActualSegment()
    {
        if (_balance?.Segments is not { Count: > 0 } segments)
        {
            return;
        }

        TodaysGoalsData data = _dataController.Data;
        int stored = data.ActualSegmentIndex;
        int index = Math.Clamp(stored, 0, segments.Count - 1);
        ActualSegment = segments[index];
        uint today = _timeController.TodayBinary;
        // An index outside the list means there is no usable segment yet: the first default one is
        // taken, and this does not raise the recalculation count.
        if (stored < 0 || stored >= segments.Count)
        {
            int first = segments.FindIndex(s => s.IsDefault);
            ActualSegment = segments[first];
            data.ActualSegmentIndex = first;
            data.CalculateSegmentDate = today;
            TodaysGoalsAnalytics.SendSegmentGet((first + 1).ToString(), "", RecalculationCountKey);
            _dataController.SaveData();
            return;
        }

        if (data.CalculateSegmentDate == today)
        {
            return;
        }

        // The stamps are in seconds, so dividing by 86400 gives whole days since installation, and
        // day 7 still belongs to the first period. The cast to long keeps an installation date
        // after today negative instead of wrapping around.
        int candidate = ((long)today - data.ModuleInstallDate) / 86400 <= FirstWeekDays ? FirstWeekCandidate(segments) : LaterCandidate(segments, index);
        // The date is not stamped when nothing changes, so LaterCandidate measures its wait from
        // the last change and not from the last check.
        if (candidate == index)
        {
            return;
        }

        int next = candidate < stored ? stored - 1 : candidate;
        data.ActualSegmentIndex = next;
        data.CalculateSegmentDate = today;
        _dataController.SaveData();
        RecalculationCountKey++;
        // Segments are reported counting from 1, while the stored index counts from 0.
        TodaysGoalsAnalytics.SendSegmentGet((next + 1).ToString(), (stored + 1).ToString(), RecalculationCountKey);
        ActualSegment = segments[next];
    }

    /// <summary>
    /// Divides the total activity by the number of entries less one, at least 1, and rounds up.
    /// Entries of 10, 12 and 9 give 31 / 2 = 15.5, so 16. No entries give 0.
    /// </summary>
    private int FirstWeekCandidate(List<TodaysGoalsSegment> segments)
    {
        Dictionary<uint, int> activity = _dataController.Data.ActivityDictionary ?? new Dictionary<uint, int>();
        int total = (int)Math.Ceiling(activity.Values.Sum() / (float)Math.Max(activity.Count - 1, 1));
        return LastReached(segments, total);
    }

    /// <summary>
    /// Returns the current index, which means no change, until seven days have passed since the
    /// last change. After that it averages the recorded activity of the seven days before today.
    /// </summary>
    private int LaterCandidate(List<TodaysGoalsSegment> segments, int current)
    {
        DateTime today = _timeController.Today;
        DateTime changed = TodaysGoalsTimeController.FromUnixTimestamp(_dataController.Data.CalculateSegmentDate).Date;
        if ((today.Date - changed).TotalDays < FirstWeekDays)
        {
            return current;
        }

        uint from = TodaysGoalsTimeController.ToUnixTimestamp(today.Date.AddDays(-FirstWeekDays));
        uint until = _timeController.TodayBinary;
        // Today is left out by the upper bound. The sum is divided by the entries found, not by
        // seven, so days without an entry do not lower the average: 20 and 25 give 22.5, rounded
        // up to 23.
        int[] values = (_dataController.Data.ActivityDictionary ?? new Dictionary<uint, int>())
            .Where(e => e.Key >= from && e.Key < until)
            .Select(e => e.Value)
            .ToArray();
        int total = (int)Math.Ceiling(values.Sum() / (float)Math.Max(values.Length, 1));
        return LastReached(segments, total);
    }

    /// <summary>
    /// Takes the last segment in list order whose threshold is met, which suits a list with rising
    /// thresholds: with 0, 10 and 20 a total of 15 gives index 1. If none is met the first segment
    /// is used.
    /// </summary>
    private static int LastReached(List<TodaysGoalsSegment> segments, int total)
    {
        int found = segments.FindLastIndex(s => s.MinActivity <= total);
        return found < 0 ? 0 : found;
    }

    /// <summary>
    /// Reuses the stored goals of today, so a randomly drawn alternative stays the same after a
    /// restart. Otherwise three goals are chosen and saved. Callers must have loaded the content,
    /// because the sequence is read without a null check.
    /// </summary>
    private void SelectActualGoals()
    {
        TodaysGoalsActualTasks stored = TodaysGoalsStoredRecord.Read(_dataProvider, _jsonProvider, DataKey, () => new TodaysGoalsActualTasks(0, []));
        uint today = _timeController.TodayBinary;
        // A damaged record (from a broken save or an imported one) is chosen again rather than shown.
        if (stored.Date == today && stored.Tasks is { Length: 3 } tasks && tasks.All(t => !string.IsNullOrEmpty(t?.Id)))
        {
            ActualGoals = stored;
            return;
        }

        int day = _timeController.Today.Day;
        var goals = new TodaysGoalsTask[3];
        for (int i = 0; i < 3; i++)
        {
            // Day 1 reads entries 0 to 2 and day 31 reads 90 to 92, within the length checked at
            // loading.
            TodaysGoalsTask main = _sequence!.Tasks![(3 * day) - 3 + i];
            // The main goal stays if it has no alternatives, if it is available, or if none of its
            // alternatives is available.
            goals[i] = main.HasAlt && !_checker.IsGoalAvailable(main.Id, Target(main.Id)) && SelectAltTaskFor(main) is { } alt ? alt : main;
        }

        ActualGoals = new TodaysGoalsActualTasks(today, goals);
        TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, ActualGoals);
    }

    /// <summary>
    /// Draws candidates at random and drops each unavailable one, so the loop ends after at most
    /// one try per entry. Null means that none is available.
    /// </summary>
    private TodaysGoalsTask? SelectAltTaskFor(TodaysGoalsTask main)
    {
        // A copy, because removing tried ids from the list itself would change the loaded
        // sequence.
        var candidates = new List<string>(main.Alt);
        while (candidates.Count > 0)
        {
            int at = Random.Next(0, candidates.Count);
            if (_checker.IsGoalAvailable(candidates[at], Target(candidates[at])))
            {
                return new TodaysGoalsTask { Id = candidates[at], HasAlt = false, Alt = new List<string>(), IsAlt = true };
            }

            candidates.RemoveAt(at);
        }

        return null;
    }

    /// <summary>
    /// Gives 0 while no segment is selected; the check at loading made sure that segments have a
    /// target for the ids used here.
    /// </summary>
    private int Target(string id) => ActualSegment?.Tasks.GetValueOrDefault(id) ?? 0;
}
