namespace Quillmarsh;

/// <summary>The win screen's title key and next-button text.</summary>
internal static class WinScreenTitles
{
    public static string TitleKey(bool isTutorial, WinScreenMode mode, Random random)
    {
        if (isTutorial)
        {
            return WinScreen2Controller.TutorialTextKey;
        }

        return mode == WinScreenMode.TodaysGoals ? WinScreen2Controller.TodaysGoalsTitleKey : WinScreen2Controller.PrefixTitle + random.Next(0, WinScreen2Controller.CountTitles);
    }

    /// <summary>The Line mode's title and the player's current line level, already the next one after a won line level.</summary>
    public static string NextButtonText(bool isTutorial, Func<string, string> localize, LevelsSettings levelsSettings, int currentLineLevel)
    {
        return isTutorial
            ? localize(WinScreen2Controller.TutorialButtonTextKey)
            : localize(levelsSettings.GetTitle(GameModeType.Line)) + " " + currentLineLevel;
    }
}
