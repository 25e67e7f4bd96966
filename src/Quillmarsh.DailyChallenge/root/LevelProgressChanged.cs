/*
 * Types the event of the same name on IDailyChallengeAppStateSender.
 */
namespace DailyChallenge;

public delegate void LevelProgressChanged(DateTime date, float progress);
