using Hostbridge;

namespace Quillmarsh;

// The play type of each line level when the player mixes them: fixed for the first thirty levels, then
// picked at random within quotas over a history of the last ten games.
internal static class GameMixModeResolver
{
    public const string HistoryKey = "ComleteMixedGame";

    private const int FixedLevels = 30;
    private const int HistoryLength = 10;

    private static readonly GameType[] FixedTypes = Fixed();

    public static GameType GetGameType(int levelUID, bool isNewGame)
    {
        return GetGameType(levelUID, isNewGame, Random.Shared.Next(3));
    }

    // r is the uniform pick in {0, 1, 2} a new game draws.
    internal static GameType GetGameType(int levelUID, bool isNewGame, int r)
    {
        if (levelUID >= 0 && levelUID < FixedLevels)
        {
            return FixedTypes[levelUID];
        }
        var history = PlayerPrefs.GetString(HistoryKey, "");
        if (!isNewGame)
        {
            return history.Length == 0 ? GameType.Classic : FromDigit(history[^1]);
        }
        if (history.Length > HistoryLength - 1)
        {
            history = "";
        }
        var type = Pick(history, r);
        PlayerPrefs.SetString(HistoryKey, history + (int)type);
        return type;
    }

    // Quotas over the history: five classic, three timed and two one-word games.
    internal static GameType Pick(string history, int r)
    {
        var c0 = history.Count(digit => digit == '0');
        var c1 = history.Count(digit => digit == '1');
        var c2 = history.Count(digit => digit == '2');
        return r switch
        {
            0 => c0 < 5 ? GameType.Classic : c1 >= 3 ? GameType.OneWord : GameType.Timer,
            1 => c1 < 3 ? GameType.Timer : c0 > 4 ? GameType.OneWord : GameType.Classic,
            _ => c2 < 2 ? GameType.OneWord : c0 > 4 ? GameType.Timer : GameType.Classic,
        };
    }

    // A stored digit other than 0, 1 or 2 (a damaged history) reads as classic.
    private static GameType FromDigit(char digit)
    {
        return digit switch
        {
            '1' => GameType.Timer,
            '2' => GameType.OneWord,
            _ => GameType.Classic,
        };
    }

    private static GameType[] Fixed()
    {
        var types = new GameType[FixedLevels];
        (int From, int To, GameType Type)[] ranges =
        [
            (0, 3, GameType.Classic), (4, 6, GameType.Timer), (7, 8, GameType.Classic), (9, 11, GameType.OneWord),
            (12, 14, GameType.Classic), (15, 16, GameType.Timer), (17, 18, GameType.OneWord), (19, 19, GameType.Timer),
            (20, 22, GameType.Classic), (23, 24, GameType.Timer), (25, 25, GameType.OneWord), (26, 27, GameType.Classic),
            (28, 28, GameType.Timer), (29, 29, GameType.OneWord),
        ];
        foreach (var (from, to, type) in ranges)
        {
            for (var id = from; id <= to; id++)
            {
                types[id] = type;
            }
        }
        return types;
    }
}
