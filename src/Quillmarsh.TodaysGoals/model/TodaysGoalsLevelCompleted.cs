/*
 * Signature for handlers told of a completed level, its time and difficulty.
 */
namespace TodaysGoals;

public delegate void TodaysGoalsLevelCompleted(string levelId, int time1s, string difficulty);
