/*
 * Types the LevelComplete event, handing handlers the day and its progress.
 */
namespace DailyChallenge;

public delegate void LevelCompleteDelegate(DateTime date, float progress);
