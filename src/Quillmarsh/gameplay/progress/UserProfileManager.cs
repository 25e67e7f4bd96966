using System.Globalization;
using Hostbridge;
using Newtonsoft.Json;
using Talvonar.Core;
using Talvonar.DataManagement;

namespace Quillmarsh;

// The player's progress: per mode, which levels were completed and in how many seconds. Decides which
// level a mode plays next and merges progress synchronised from another device.
public sealed class UserProfileManager : TlInitializeBase
{
    public const string DataKey = "user-profile-data";
    public const string MigratedVersion = "1.0.0";

    private readonly IDataProvider _dataProvider;
    private LevelManager? _levelManager;
    private UserProfileData _profileData = new();

    public UserProfileManager(IDataProvider dataProvider)
    {
        _dataProvider = dataProvider;
    }

    // With the level manager given, not looked up in the project context.
    public UserProfileManager(IDataProvider dataProvider, LevelManager levelManager)
        : this(dataProvider)
    {
        _levelManager = levelManager;
    }

    public event Action? OnDataApplied;

    public bool IsHasData() => _profileData.HasData;

    /// <summary>The completed levels of every mode, as the sync package carries them.</summary>
    public Dictionary<GameModeType, GameModeProgress> GameModeProgressMap => _profileData.GameModeProgressMap;

    /// <summary>Marks the record as holding no data: a newer synced progress could not be read.</summary>
    public void ClearHasData()
    {
        _profileData.HasData = false;
        Save();
    }

    public void MarkLevelComplete(GameModeType gameModeType, int levelUid, int time)
    {
        Entry(gameModeType).CompletedLevels[levelUid] = time;
        Save();
    }

    public bool IsLevelCompleted(GameModeType gameModeType, int levelUid)
    {
        return _profileData.GameModeProgressMap.TryGetValue(gameModeType, out GameModeProgress? progress)
            && progress.CompletedLevels.ContainsKey(levelUid);
    }

    public int GetLastCompletedLevelIds(GameModeType gameModeType)
    {
        if (!_profileData.GameModeProgressMap.TryGetValue(gameModeType, out GameModeProgress? progress))
        {
            return 0;
        }
        return progress.CompletedLevels.Count == 0 ? -1 : progress.CompletedLevels.Keys.Max();
    }

    public int GetLevelNextIds(GameModeType gameModeType, string language)
    {
        int count = GetLevelsCount(gameModeType, language);
        int next = GetLastCompletedLevelIds(gameModeType) + 1;
        if (next < count)
        {
            return next;
        }
        int cycle = PlayerPrefsManager.GetCircleLevelId(gameModeType);
        if (cycle >= 0 && cycle < count)
        {
            return cycle;
        }
        // A pack smaller than the usual cycle start replays from its first level.
        int start = gameModeType == GameModeType.Line ? GameConsts.StartCircleLevelLineIds : GameConsts.StartCircleLevelOtherIds;
        return start < count ? start : 0;
    }

    public int GetLevelsCount(GameModeType gameModeType, string language) => GameConsts.GetLevelsCount(language, gameModeType);

    public void ApplySyncData(Dictionary<GameModeType, GameModeProgress>? data)
    {
        foreach ((GameModeType mode, GameModeProgress? incoming) in data ?? [])
        {
            if (incoming?.CompletedLevels == null)
            {
                continue;
            }
            GameModeProgress local = Entry(mode);
            foreach ((int id, int time) in InRange(mode, incoming.CompletedLevels))
            {
                local.CompletedLevels[id] = local.CompletedLevels.TryGetValue(id, out int known) ? Math.Min(known, time) : time;
            }
        }
        Save();
        OnDataApplied?.Invoke();
    }

    public void Save() => _dataProvider.SetValue(DataKey, _profileData);

    /// <summary>Forgets the progress held in memory once the stored data is gone: the record of a new player, with nothing to migrate.</summary>
    public void Clear() => _profileData = new UserProfileData { HasData = true, Version = MigratedVersion };

    protected override void OnInitialize()
    {
        _profileData = Load();
        _profileData.HasData = true;
        if (string.IsNullOrEmpty(_profileData.Version))
        {
            // Made without a level manager, the progress takes the bound one when there is one.
            _levelManager ??= ProjectServices.Optional<LevelManager>();
            if (_levelManager != null)
            {
                if (_levelManager.IsLevelsLoaded)
                {
                    Migrate();
                }
                else
                {
                    _levelManager.LevelsLoaded += Migrate;
                }
            }
        }
        SetInitialized();
    }

    // A damaged record cannot be read; the game goes on with an empty one rather than failing to start.
    private UserProfileData Load()
    {
        try
        {
            UserProfileData? data = _dataProvider.GetValue<UserProfileData?>(DataKey, null);
            if (data != null)
            {
                data.GameModeProgressMap ??= new();
                foreach (GameModeType mode in data.GameModeProgressMap.Keys.ToList())
                {
                    data.GameModeProgressMap[mode] ??= new GameModeProgress();
                    GameModeProgress progress = data.GameModeProgressMap[mode];
                    progress.CompletedLevels = InRange(mode, progress.CompletedLevels ?? new()).ToDictionary();
                }
                return data;
            }
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidCastException)
        {
            EngineLog.Error("[UserProfileManager] damaged progress record: " + e.Message);
        }
        return new UserProfileData();
    }

    private void Migrate()
    {
        LevelManager levelManager = _levelManager!;
        levelManager.LevelsLoaded -= Migrate;
        foreach (GameModeType mode in Enum.GetValues<GameModeType>())
        {
            GameModeProgress entry = Entry(mode);
            int count = GameConsts.GetLevelsCount(levelManager.LanguageCode, mode);
            for (int id = 0; id < count; id++)
            {
                int time = PlayerPrefs.GetInt(GameConsts.StringUidPref + mode + id.ToString(CultureInfo.InvariantCulture), -1);
                if (time != -1)
                {
                    entry.CompletedLevels.TryAdd(id, time);
                }
            }
        }
        _profileData.Version = MigratedVersion;
        _profileData.IsDataMigrated = true;
        Save();
    }

    // An id no pack holds (a damaged or hostile record) would send the next level out of range.
    private static IEnumerable<KeyValuePair<int, int>> InRange(GameModeType mode, Dictionary<int, int> levels)
    {
        foreach (KeyValuePair<int, int> level in levels)
        {
            if (GameConsts.IsLevelIdInRange(mode, level.Key))
            {
                yield return level;
            }
            else
            {
                EngineLog.Error($"[UserProfileManager] level id {level.Key} is outside {mode}; dropped.");
            }
        }
    }

    private GameModeProgress Entry(GameModeType mode)
    {
        if (!_profileData.GameModeProgressMap.TryGetValue(mode, out GameModeProgress? progress))
        {
            progress = new GameModeProgress();
            _profileData.GameModeProgressMap[mode] = progress;
        }
        return progress;
    }
}
