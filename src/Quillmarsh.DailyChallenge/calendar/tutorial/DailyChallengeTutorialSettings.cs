namespace DailyChallenge;

/// <summary>What the tutorial window is opened with: the slide shown first and the pages.</summary>
public sealed class DailyChallengeTutorialSettings
{
    public DailyChallengeTutorialSettings(int currentPage, DailyChallengeTutorialPages pages)
    {
        CurrentPage = currentPage;
        Pages = pages;
    }

    public int CurrentPage { get; }

    public DailyChallengeTutorialPages Pages { get; }
}
