/*
 * Types LevelStarted, adding the click source that the other level events lack.
 */
namespace DailyChallenge;

public delegate void LevelStartedDelegate(DateTime date, float progress, DailyChallengeAnalytics.PlayClickSource source);
