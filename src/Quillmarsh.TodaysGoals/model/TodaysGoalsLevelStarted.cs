/*
 * Signature for handlers told which level started and at what difficulty.
 */
namespace TodaysGoals;

public delegate void TodaysGoalsLevelStarted(string levelId, string difficulty);
