namespace Quillmarsh;

// What the completion of a daily level tells the daily-challenge module.
public interface IDailyChallengeLevels
{
    // The date of the daily level being played.
    DateTime CurrentDate { get; }

    void OnLevelCompleted(DateTime date, float progress);

    // 0 while the module is not initialised.
    int GetAvailableDays();
}
