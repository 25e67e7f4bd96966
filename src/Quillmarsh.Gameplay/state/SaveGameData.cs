using System.Globalization;
using Hostbridge;

namespace Quillmarsh;

// The game in progress as the stored settings keep it: level, mode, play time, timer flag and the words
// found so far. Booleans are stored as 0 and 1.
public static class SaveGameData
{
    private const string TotalGameTimeKey = "Totoal_In_Game_Time";
    private const string LevelIdKey = "SavedLevelID";
    private const string GameModeTypeKey = "GameModeType";
    private const string WordCountKey = "SavedWordCount";
    private const string WordKeyPrefix = "SavedWord_";
    private const string IsTimeShowKey = "IsGameWithTimer";

    public static int TotalGameTime
    {
        get => PlayerPrefs.GetInt(TotalGameTimeKey, 0);
        // It moves every second of play: it goes to disk with the next other change, not a write of its own.
        set => PlayerPrefs.SetIntLater(TotalGameTimeKey, value);
    }

    public static int LevelId
    {
        get => PlayerPrefs.GetInt(LevelIdKey, 0);
        set => PlayerPrefs.SetInt(LevelIdKey, value);
    }

    public static GameModeType GameModeType
    {
        get => (GameModeType)PlayerPrefs.GetInt(GameModeTypeKey, (int)GameModeType.Line);
        set => PlayerPrefs.SetInt(GameModeTypeKey, (int)value);
    }

    public static bool IsTimeShow
    {
        get => PlayerPrefs.GetInt(IsTimeShowKey, 0) == 1;
        set => PlayerPrefs.SetInt(IsTimeShowKey, value ? 1 : 0);
    }

    public static int GetFindWordCount() => PlayerPrefs.GetInt(WordCountKey, 0);

    public static void AddFindWord(string word)
    {
        int count = GetFindWordCount();
        PlayerPrefs.SetString(WordKey(count), word);
        PlayerPrefs.SetInt(WordCountKey, count + 1);
    }

    // The word keys stay; later words overwrite them.
    public static void ClearWords() => PlayerPrefs.SetInt(WordCountKey, 0);

    public static string GetWord(int n) => PlayerPrefs.GetString(WordKey(n), "");

    private static string WordKey(int n) => WordKeyPrefix + n.ToString(CultureInfo.InvariantCulture);
}
