/*
 * Hands out one secret level per day key and records what the game reports about it. Initialize
 * selects a package if one is present and then subscribes to the resources manager and the game;
 * the first successful selection sets IsInitialized, and start and completion reports are ignored
 * before that. GetActualLevel either repeats today's entry or advances, taking the pack from the
 * selector and the position from the data provider, which the selector also changes.
 */
using TodaysGoals.Backend;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>
/// The secret levels: one level of the package in use a day, the next package when one is used up, and
/// the game's reports of the level's start, progress and win.
/// </summary>
internal sealed class TodaysGoalsLevelsProvider
{
    private readonly TodaysGoalsResourcesManager _resourcesManager;
    private readonly ITodaysGoalsAppStateSender _appStateSender;
    private readonly TodaysGoalsLevelsDataProvider _data;
    private readonly TodaysGoalsSecretLevelAnalytics _analytics;
    private readonly TodaysGoalsLevelsPackageSelector _selector;

    public TodaysGoalsLevelsProvider(
        TodaysGoalsResourcesManager resourcesManager,
        ITodaysGoalsAppStateSender appStateSender,
        TodaysGoalsLevelsDataProvider data,
        TodaysGoalsSecretLevelAnalytics analytics,
        TodaysGoalsLevelsPackageSelector selector)
    {
        _resourcesManager = resourcesManager;
        _appStateSender = appStateSender;
        _data = data;
        _analytics = analytics;
        _selector = selector;
    }

    /// <summary>
    /// Raised once, at the first successful selection. That can happen inside Initialize, so
    /// listeners have to subscribe before calling it.
    /// </summary>
    public event Action? OnInitialized;

    public bool IsInitialized { get; private set; }

    public int ActualPackageSequence => _data.ActualSequence;

    public bool LevelSequencesWasLooped => _data.WasLooped;

    public TodaysGoalsLevelsProviderData Data => _data.Data;

    public TodaysGoalsLevelsPackageSelector Selector => _selector;

    public void Initialize()
    {
        if (_resourcesManager.IsActualLevelPackageExist)
        {
            SelectActualPackage();
        }

        _resourcesManager.PackagesLoaded += OnPackagesLoaded;
        _resourcesManager.PackagesMaxSequenceChanged += OnPackagesMaxSequenceChanged;
        _resourcesManager.ApplyUpdates += OnApplyUpdates;
        _appStateSender.LevelStarted += OnLevelStarted;
        _appStateSender.LevelCompleted += OnLevelCompleted;
        _appStateSender.LevelProgressChanged += OnLevelProgressChanged;
    }

    public int GetActualSequence() => _data.ActualSequence;

    public bool IsTodayLevelStarted() => _data.IsTodayLevelStarted();

    public bool IsActualLevelCompleted() => _data.IsActualLevelCompleted();

    public float GetActualLevelProgress() => _data.GetActualLevelProgress();

    public TodaysGoalsBackendContent? GetActualPackageData() => _selector.GetActualPackageData();

    public bool TryParseLevelPackage(TodaysGoalsBackendContent package, out TodaysGoalsLevelsPackContentModel? model) =>
        _selector.TryParseLevelPackage(package, out model);

    /// <summary>The package's file in the cache folder; "" when there is no such package or its name would leave the folder.</summary>
    public string GetPackageId(int sequence) =>
        _resourcesManager.Packages?.content?.FirstOrDefault(p => p.sequence == sequence) is { url: { Length: > 0 } url }
            ? _resourcesManager.GetPackageFilePath(url)
            : "";

    public string GetActualPackageId() => GetPackageId(_data.ActualSequence);

    /// <summary>The level entry to play now: today's level all day, the next entry on a new day; "" when none.</summary>
    public string GetActualLevel()
    {
        if (_data.IsLevelDateToday())
        {
            // The flag can be clear on today's key after ResetLevelProgress, which keeps the date
            // but drops the flags and the index.
            if (!_data.IsLevelStarted)
            {
                _data.IsLevelCompleted = false;
                _data.IsLevelStarted = true;
                _data.SaveData();
            }

            _data.ResetLevelIndex();
            return EntryAt(_data.ActualLevelIndex) ?? "";
        }

        // A new day's level comes from the package the record names once its pack is at hand, from its first level.
        if (_selector.HeldSequence != _data.ActualSequence && _selector.TryHoldActualPackage())
        {
            // The old index counted entries of another pack; the increment below turns -1 into 0.
            _data.ActualLevelIndex = -1;
        }

        int previous = _data.ActualLevelIndex;
        _data.ActualLevelIndex = previous + 1;
        // With 3 entries and index 2 played yesterday, the index becomes 3 and the selector moves
        // to the next package, resetting it to -1, which ResetLevelIndex lifts to 0. Without a
        // held pack the count is 0, so the selector is asked as well.
        if (_data.ActualLevelIndex >= EntryCount() && !_selector.SelectPackageOnLevelStart())
        {
            return "";
        }

        _data.ResetLevelIndex();
        if (EntryAt(_data.ActualLevelIndex) is not { } entry)
        {
            // Putting the index back keeps a failed attempt from using up a level.
            _data.ActualLevelIndex = previous;
            return "";
        }

        // The day is stamped only once an entry is found, so a call that returned "" leaves today
        // open for another try.
        _data.StartLevel();
        _data.SaveData();
        return entry;
    }

    /// <summary>
    /// The held pack isn't replaced here; GetActualLevel notices the different sequence when it
    /// next hands out a new day's level.
    /// </summary>
    public void SyncData(TodaysGoalsLevelsProviderData data)
    {
        _data.SetData(data);
        _data.SaveData();
        _resourcesManager.UpdatedPackagesContentList(_data.ActualSequence);
    }

    private int EntryCount() => _selector.ActualPackageContent?.Content?.Count ?? 0;

    /// <summary>
    /// Null covers no pack, an index past the end, and -1, which is a normal value before the first
    /// level.
    /// </summary>
    private string? EntryAt(int index) =>
        _selector.ActualPackageContent?.Content is { } entries && index >= 0 && index < entries.Count ? entries[index] : null;

    private void SelectActualPackage()
    {
        // The selection comes first in the condition, so it runs even after initialisation; only
        // the event is limited to once.
        if (_selector.SelectPackageAfterLoading() && !IsInitialized)
        {
            IsInitialized = true;
            OnInitialized?.Invoke();
        }
    }

    private void OnPackagesLoaded()
    {
        // Later loads leave a held pack alone; a missing or failed one gets another try.
        if (!_selector.HasActualPack())
        {
            SelectActualPackage();
        }
    }

    private void OnPackagesMaxSequenceChanged(TodaysGoalsBackendContentModel list)
    {
        // After a loop, a higher maximum means packages not played yet: with 9 saved and 12 in the
        // list, 10 is passed on.
        if (_data.WasLooped && _data.SavedMaxSequence < list.max_sequence)
        {
            _resourcesManager.UpdatedPackagesContentList(_data.SavedMaxSequence + 1);
        }
    }

    private void OnApplyUpdates()
    {
        // Once a list with newer packages is applied, the loop ends and the record points at that
        // list's first package. The level index isn't touched here; GetActualLevel resets it when
        // it holds the new pack.
        if (_data.WasLooped && _resourcesManager.Packages is { content: { Count: > 0 } content } applied && _data.SavedMaxSequence < applied.max_sequence)
        {
            _data.WasLooped = false;
            _data.ActualSequence = content[0].sequence;
        }
    }

    private void OnLevelStarted(string levelId, string difficulty)
    {
        if (!IsInitialized)
        {
            return;
        }

        _analytics.SendSecretLevelStart(levelId, difficulty);
        // Sets the flag but not the day key, which comes from StartLevel in GetActualLevel.
        _data.IsLevelStarted = true;
        _data.SaveData();
    }

    private void OnLevelCompleted(string levelId, int time1s, string difficulty)
    {
        if (!IsInitialized)
        {
            return;
        }

        _analytics.SendSecretLevelFinish(levelId, difficulty, time1s);
        _data.IsLevelCompleted = true;
        _data.SaveData();
    }

    private void OnLevelProgressChanged(string levelId, float progress)
    {
        // Unlike start and completion, progress is filtered by the day and not by IsInitialized.
        if (_data.TrySetProgress(progress))
        {
            _data.SaveData();
        }
    }
}
