/*
 * Keeps one stored record with the day's goal counters and the activity sums of recent days,
 * loaded by Initialize and written back whole by SaveData. Days are told apart by the time
 * controller's cached day key, so its Begin has to run before Initialize; until then the key is 0.
 * A date change leads to UpdateData, activity reports to OnActivityChanged. The event handler
 * edits the same Data object and saves through this class.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The module's event record: first start, the day's goal counters and the last days' activity.</summary>
internal sealed class TodaysGoalsDataController
{
    public const string DataKey = "TodaysGoalsDataController.Data";
    /// <summary>
    /// Reaching this count triggers the removal, so 7 stored days plus today make 8 and the
    /// smallest key goes, leaving 7.
    /// </summary>
    private const int MaxActivityDays = 8;

    private readonly ITodaysGoalsAppStateSender _appStateSender;
    private readonly IDataProvider _dataProvider;
    private readonly TodaysGoalsTimeController _timeController;
    private readonly IJsonProvider _jsonProvider;
    private DateTime _moduleInstallDate;

    public TodaysGoalsDataController(ITodaysGoalsAppStateSender appStateSender, IDataProvider dataProvider, TodaysGoalsTimeController timeController, IJsonProvider jsonProvider)
    {
        _appStateSender = appStateSender;
        _dataProvider = dataProvider;
        _timeController = timeController;
        _jsonProvider = jsonProvider;
    }

    public TodaysGoalsData Data { get; set; } = new();

    public DateTime ModuleInstallDate => _moduleInstallDate;

    public TodaysGoalsAnalyticsModel? AnalyticsModel
    {
        get => Data.AnalyticsModel;
        set => Data.AnalyticsModel = value;
    }

    public void Initialize()
    {
        _appStateSender.ActivityChanged += OnActivityChanged;
        _timeController.DateChanged += OnDateChanged;
        Data = TodaysGoalsStoredRecord.Read(_dataProvider, _jsonProvider, DataKey, () => new TodaysGoalsData());
        // Zero marks a record that was never initialised, such as the fallback one. Later starts
        // keep the date stored here.
        if (Data.ModuleInstallDate == 0)
        {
            Data.ModuleInstallDate = _timeController.TodayBinary;
            Data.WasWhatsNewPopupShown = true;
        }

        _moduleInstallDate = TodaysGoalsTimeController.FromUnixTimestamp(Data.ModuleInstallDate);
        Data.ActivityDictionary ??= new Dictionary<uint, int>();
        UpdateData();
    }

    public void UpdateData()
    {
        uint today = _timeController.TodayBinary;
        // On the same day the counters survive a restart; a new day or a missing model starts with
        // none.
        if (Data.ActualDate != today || Data.ActualModel is null)
        {
            Data.ActualDate = today;
            Data.ActualModel = new TodaysGoalsModel(new Dictionary<string, int>());
        }

        Dictionary<uint, int> activity = Data.ActivityDictionary ??= new Dictionary<uint, int>();
        activity.TryAdd(today, 0);
        if (activity.Count >= MaxActivityDays)
        {
            activity.Remove(activity.Keys.Min());
        }

        SaveData();
    }

    public void OnActivityChanged(int value)
    {
        Dictionary<uint, int> activity = Data.ActivityDictionary ??= new Dictionary<uint, int>();
        uint today = _timeController.TodayBinary;
        // A day without an entry counts as 0, so reports of 3 and 2 store 5.
        activity[today] = activity.GetValueOrDefault(today) + value;
        SaveData();
    }

    public void OnDateChanged() => UpdateData();

    public void SaveData() => TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, Data);
}
