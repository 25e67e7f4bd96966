/*
 * Adds positive amounts to the day's counter of an event id inside the data controller's record,
 * saves the record, then raises EventHandled with the new total, not the amount. The other two
 * events are plain relays: their On methods raise them and touch no data.
 */
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>Counts the game's goal events for the day and announces each new total.</summary>
internal sealed class TodaysGoalsEventHandler
{
    private readonly TodaysGoalsDataController _dataController;
    private readonly TodaysGoalsTimeController _timeController;

    public TodaysGoalsEventHandler(TodaysGoalsDataController dataController, TodaysGoalsTimeController timeController)
    {
        _dataController = dataController;
        _timeController = timeController;
    }

    public event TodaysGoalsEventHandled? EventHandled;

    public event Action? SyncData;

    public event Action? MigratеData;

    public void RegisterEvent(string id, int value)
    {
        if (value <= 0)
        {
            return;
        }

        TodaysGoalsData data = _dataController.Data;
        uint today = _timeController.TodayBinary;
        int total;
        // An event can arrive after the day key changed but before the data controller handled
        // DateChanged, so the day is rolled over here too.
        if (data.ActualDate != today || data.ActualModel is null)
        {
            data.ActualDate = today;
            data.ActualModel = new TodaysGoalsModel(new Dictionary<string, int> { [id] = value });
            total = value;
        }
        else
        {
            // With 4 already counted, a value of 3 stores and announces 7.
            total = data.ActualModel.EventsData.GetValueOrDefault(id) + value;
            data.ActualModel.EventsData[id] = total;
        }

        _dataController.SaveData();
        OnEventHandled(id, total);
    }

    public void OnEventHandled(string id, int value) => EventHandled?.Invoke(id, value);

    public void OnSyncData() => SyncData?.Invoke();

    public void OnMigratеData() => MigratеData?.Invoke();
}
