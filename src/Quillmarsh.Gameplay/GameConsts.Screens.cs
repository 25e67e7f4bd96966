namespace Quillmarsh;

public static partial class GameConsts
{
    // The windows a game can be started from; analytics sends the value names.
    public enum Screens
    {
        MenuScreen = 0,
        GameScreen = 1,
        TutorialScreen = 2,
        GameOver = 3,
        WinScreen = 4,
        DCGameOver = 5,
        DCGameClassic = 6,
        TodaysGoalsGameScreen = 7,
        DCGameOneWord = 8,
        OptionsScreen = 9,
        SettingsScreen = 10,
        StatsScreen = 11,
    }
}
