/*
 * Wraps the stored secret-level record: package sequence, level index, flags, progress and the day
 * the level was handed out. The constructor loads it; setters and the reset and start methods
 * change memory only, so callers must finish with SaveData. The "today" checks compare the stored
 * day key with the current one, which makes an older day's flags and progress read as false and 0
 * without clearing them.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The stored secret-level position; "today" means the level was handed out on today's day key.</summary>
internal sealed class TodaysGoalsLevelsDataProvider
{
    public const string DataKey = "TodaysGoalsLevelsProvider.Data";

    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;
    private readonly TodaysGoalsTimeController _timeController;

    public TodaysGoalsLevelsDataProvider(IDataProvider dataProvider, IJsonProvider jsonProvider, TodaysGoalsTimeController timeController)
    {
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
        _timeController = timeController;
        Data = TodaysGoalsStoredRecord.Read(dataProvider, jsonProvider, DataKey, () => new TodaysGoalsLevelsProviderData());
    }

    public TodaysGoalsLevelsProviderData Data { get; set; }

    public int ActualSequence
    {
        get => Data.ActualSequence;
        set => Data.ActualSequence = value;
    }

    public int ActualLevelIndex
    {
        get => Data.ActualLevelIndex;
        set => Data.ActualLevelIndex = value;
    }

    public bool IsLevelCompleted
    {
        get => Data.IsLevelCompleted;
        set => Data.IsLevelCompleted = value;
    }

    public bool IsLevelStarted
    {
        get => Data.IsLevelStarted;
        set => Data.IsLevelStarted = value;
    }

    public int SavedMaxSequence
    {
        get => Data.SavedMaxSequence;
        set => Data.SavedMaxSequence = value;
    }

    public bool WasLooped
    {
        get => Data.WasLooped;
        set => Data.WasLooped = value;
    }

    public bool IsLevelDateToday() => Data.LevelSetupDate == _timeController.TodayBinary;

    public bool IsTodayLevelStarted() => IsLevelStarted && IsLevelDateToday();

    public bool IsActualLevelCompleted() => IsLevelDateToday() && IsLevelCompleted;

    /// <summary>
    /// With 3 levels, index 1 or lower still has a level after it, index 2 counts only while not
    /// completed, and index 3 is past the end.
    /// </summary>
    public bool HasLevelsToPlay(int count) => ActualLevelIndex <= count - 2 || (ActualLevelIndex <= count - 1 && !IsLevelCompleted);

    /// <summary>
    /// Stamping today's key is what makes the "today" checks accept this level; the index must
    /// already be set by the caller.
    /// </summary>
    public void StartLevel()
    {
        Data.IsLevelCompleted = false;
        Data.IsLevelStarted = true;
        Data.ActualProgress = 0;
        Data.LevelSetupDate = _timeController.TodayBinary;
    }

    /// <summary>
    /// Lifts only the "before the first level" value of -1 to 0; a real index stays.
    /// </summary>
    public void ResetLevelIndex()
    {
        if (Data.ActualLevelIndex < 0)
        {
            Data.ActualLevelIndex = 0;
        }
    }

    /// <summary>
    /// The index becomes -1 so that the next increment lands on 0. The package sequence and
    /// LevelSetupDate are kept.
    /// </summary>
    public void ResetLevelProgress()
    {
        Data.ActualLevelIndex = -1;
        Data.ActualProgress = 0;
        Data.IsLevelCompleted = false;
        Data.IsLevelStarted = false;
    }

    /// <summary>
    /// False means the level in the record belongs to another day and nothing changed, so the
    /// caller has nothing to save.
    /// </summary>
    public bool TrySetProgress(float progress)
    {
        if (!IsLevelDateToday())
        {
            return false;
        }

        Data.ActualProgress = progress;
        return true;
    }

    public float GetActualLevelProgress() => IsLevelDateToday() ? Data.ActualProgress : 0;

    public void SetData(TodaysGoalsLevelsProviderData data) => Data = data;

    public void SaveData() => TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, Data);
}
