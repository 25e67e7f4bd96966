/*
 * Types the event named LevelFailed, with the same arguments as completion.
 */
namespace DailyChallenge;

public delegate void LevelLoseDelegate(DateTime date, float progress);
