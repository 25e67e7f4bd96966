/*
 * Holds one progress value with the day it belongs to, read from storage by Initialize and written
 * back on each change. GetProgress is what notices a new day and starts again from 0; SetProgress
 * stores a value without touching the date.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>Keeps the value the progress bar last showed, so the next animation starts where the player left it.</summary>
internal sealed class TodaysGoalsWidgetDataController
{
    public const string DataKey = "TodaysGoalsWidgetDataController.Data";
    private const float MinChange = 0.01f;

    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;
    private readonly TodaysGoalsTimeController _timeController;
    private TodaysGoalsWidgetData _data = new();

    public TodaysGoalsWidgetDataController(IDataProvider dataProvider, IJsonProvider jsonProvider, TodaysGoalsTimeController timeController)
    {
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
        _timeController = timeController;
    }

    public void Initialize() => _data = TodaysGoalsStoredRecord.Read(_dataProvider, _jsonProvider, DataKey, () => new TodaysGoalsWidgetData());

    public float GetProgress()
    {
        if (_data.ActualDate != _timeController.TodayBinary)
        {
            _data.ActualDate = _timeController.TodayBinary;
            _data.ProgressBarValue = 0;
            SaveData();
        }

        return _data.ProgressBarValue;
    }

    /// <summary>
    /// Compares with the stored value, so small steps add up: after 0.5, a 0.505 is ignored and a
    /// 0.512 is stored. The threshold spares a write for each tiny move.
    /// </summary>
    public void SetProgress(float progress)
    {
        if (Math.Abs(progress - _data.ProgressBarValue) > MinChange)
        {
            _data.ProgressBarValue = progress;
            SaveData();
        }
    }

    private void SaveData() => TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, _data);
}
