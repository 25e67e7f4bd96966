namespace Quillmarsh;

// Stands in until the daily-challenge module is built: no days available, completions go nowhere.
public sealed class NoDailyChallengeLevels : IDailyChallengeLevels
{
    public DateTime CurrentDate => DateTime.Today;

    public void OnLevelCompleted(DateTime date, float progress)
    {
    }

    public int GetAvailableDays() => 0;
}
