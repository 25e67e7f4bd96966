using System.Globalization;
using Hostbridge;
using Quillmarsh;
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace Quillmarsh.AuthSync;

/// <summary>The main line's progress and the game-wide counters, as one device hands them to another.</summary>
[ObjectGraphName(SyncLibrary.Game)]
internal sealed class SyncDataModelDefault
{
    public Dictionary<GameModeType, int>? CirclesLevelsIds;
    public int LevelMode;

    /// <summary>The raw stored line level, one less than the number shown.</summary>
    public int CurrentLineLevel;
    public int LevelId;
    public int WinMatrixCount;
    public int NewGameStart;
    public bool IsTutorComplete;
    public Dictionary<GameModeType, GameModeProgress>? CompletedLevels;

    public static SyncDataModelDefault Collect(UserProfileManager userProfileManager) => new()
    {
        CirclesLevelsIds = Enum.GetValues<GameModeType>().ToDictionary(mode => mode, PlayerPrefsManager.GetCircleLevelId),
        LevelMode = PlayerPrefsManager.LevelMode,
        CurrentLineLevel = PlayerPrefsManager.GetCurrentLineLevel() - 1,
        LevelId = PlayerPrefsManager.LevelId,
        WinMatrixCount = PlayerPrefsManager.WinMatrixCount,
        NewGameStart = PlayerPrefsManager.NewGameStart,
        // The device's own flag: a device that uploads mid-tutorial must not make the others skip it.
        IsTutorComplete = PlayerPrefsManager.IsFirstTutorCompleteSession,
        CompletedLevels = userProfileManager.GameModeProgressMap,
    };

    /// <summary>The stored completion time of every completed level, by its stored-settings key; none without a manager.</summary>
    public static Dictionary<string, int>? GetCompletedLevels(LevelManager? levelManager)
    {
        if (levelManager is null)
        {
            return null;
        }

        var levels = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (GameModeType mode in Enum.GetValues<GameModeType>())
        {
            int count = GameConsts.GetLevelsCount(levelManager.LanguageCode, mode);
            for (int index = 0; index < count; index++)
            {
                string key = GameConsts.StringUidPref + mode + index.ToString(CultureInfo.InvariantCulture);
                int time = PlayerPrefs.GetInt(key, -1);
                if (time != -1)
                {
                    levels[key] = time;
                }
            }
        }

        return levels;
    }

    /// <summary>
    /// Merges received data: counters only grow; the level mode follows the received data whenever it is a game
    /// type this game has (a damaged or hostile package leaves the local one).
    /// </summary>
    public void ApplyTo(UserProfileManager userProfileManager)
    {
        if (Enum.IsDefined((GameType)LevelMode))
        {
            PlayerPrefsManager.LevelMode = LevelMode;
        }
        if (PlayerPrefsManager.GetCurrentLineLevel() - 1 < CurrentLineLevel)
        {
            PlayerPrefsManager.SetCurrentLineLevel(CurrentLineLevel);
            GameManager.IsNeedLoadGame = false;
        }

        // A mode this game does not have (from a damaged or hostile package) is left out.
        foreach ((GameModeType mode, int id) in CirclesLevelsIds ?? [])
        {
            if (Enum.IsDefined(mode) && PlayerPrefsManager.GetCircleLevelId(mode) < id)
            {
                PlayerPrefsManager.SetCircleLevelId(id, mode);
            }
        }

        PlayerPrefsManager.LevelId = Math.Max(PlayerPrefsManager.LevelId, LevelId);
        PlayerPrefsManager.WinMatrixCount = Math.Max(PlayerPrefsManager.WinMatrixCount, WinMatrixCount);
        PlayerPrefsManager.NewGameStart = Math.Max(PlayerPrefsManager.NewGameStart, NewGameStart);
        if (IsTutorComplete && !PlayerPrefsManager.IsFirstTutorCompleteSession)
        {
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        }

        PlayerPrefs.Save();
        if (CompletedLevels is not null)
        {
            userProfileManager.ApplySyncData(CompletedLevels.Where(p => Enum.IsDefined(p.Key)).ToDictionary());
        }
    }
}
