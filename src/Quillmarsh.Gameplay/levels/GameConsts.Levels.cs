namespace Quillmarsh;

public static partial class GameConsts
{
    // Levels each shipped pack holds, by language and mode.
    public static int GetLevelsCount(string language, GameModeType gameModeType)
    {
        return (language, gameModeType) switch
        {
            ("en", GameModeType.Line) => 1703,
            ("en", GameModeType.TodaysGoals) => 419,
            ("de", GameModeType.Line) => 1136,
            ("de", GameModeType.TodaysGoals) => 387,
            ("ru", GameModeType.Line) => 1439,
            ("ru", GameModeType.TodaysGoals) => 370,
            ("en" or "de" or "ru", _) => 1,
            _ => 370,
        };
    }

    // Ids a mode's progress may hold: progress outlives a change of language, so the largest pack counts.
    public static bool IsLevelIdInRange(GameModeType gameModeType, int id)
    {
        int count = new[] { "en", "de", "ru", "" }.Max(language => GetLevelsCount(language, gameModeType));
        return id >= 0 && id < count;
    }
}
