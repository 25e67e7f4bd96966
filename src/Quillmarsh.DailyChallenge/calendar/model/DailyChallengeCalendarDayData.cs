namespace DailyChallenge;

/// <summary>One cell of a month page: a day with its stored progress, or a blank before the 1st.</summary>
public sealed class DailyChallengeCalendarDayData
{
    internal DailyChallengeCalendarDayData(DateTime date, float progress, DailyChallengeDayState state, DailyChallengeCalendarDayColorConfig? colorConfig, bool ignoreProgressForAnimation)
    {
        Date = date;
        Progress = progress;
        State = state;
        ColorConfig = colorConfig;
        IgnoreProgressForAnimation = ignoreProgressForAnimation;
    }

    public DateTime Date { get; }

    public float Progress { get; }

    /// <summary>While set, a day just won is drawn as not yet completed, so the star fly-in can complete it.</summary>
    public bool IgnoreProgressForAnimation { get; set; }

    internal DailyChallengeDayState State { get; }

    public Action<IDailyChallengeCalendarDayBehaviour, bool>? OnClick { get; set; }

    public Action<IDailyChallengeCalendarDayBehaviour, bool>? OnUpdateSelection { get; set; }

    public Func<bool>? IsSubscribe { get; set; }

    internal DailyChallengeCalendarDayColorConfig? ColorConfig { get; }

    /// <summary>Completed and not held back for the star fly-in.</summary>
    public bool IsCompleted => Constants.IsComplete(Progress) && !IgnoreProgressForAnimation;
}
