/*
 * Signature for handlers that receive a level's id and its progress.
 */
namespace TodaysGoals;

public delegate void TodaysGoalsLevelProgressChanged(string levelId, float progress);
