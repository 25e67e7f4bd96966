namespace Quillmarsh;

/// <summary>The win screen's title key and next-button text.</summary>
internal static class WinScreenTitles
{
    public const int CountTitles = 10;
    public const string PrefixTitle = "win.title.";
    public const string TutorialTextKey = "win.title.tutorial";
    public const string TutorialButtonTextKey = "win.tutorial.button.continue";
    public const string TodaysGoalsTitleKey = "tdg_win_screen_title_secret_completed";

    public static string TitleKey(bool isTutorial, WinScreenMode mode, Random random)
    {
        if (isTutorial)
        {
            return TutorialTextKey;
        }

        return mode == WinScreenMode.TodaysGoals ? TodaysGoalsTitleKey : PrefixTitle + random.Next(0, CountTitles);
    }

    /// <summary>The Line mode's title and the player's current line level, already the next one after a won line level.</summary>
    public static string NextButtonText(bool isTutorial, Func<string, string> localize, LevelsSettings levelsSettings, int currentLineLevel)
    {
        return isTutorial
            ? localize(TutorialButtonTextKey)
            : localize(levelsSettings.GetTitle(GameModeType.Line)) + " " + currentLineLevel;
    }
}
