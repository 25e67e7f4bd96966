namespace DailyChallenge;

/// <summary>A tap on the daily banner: <paramref name="openCalendar"/> is true when today is done and the calendar opens.</summary>
public delegate void DailyChallengeBannerClick(bool openCalendar);
