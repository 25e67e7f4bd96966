/*
 * Signature for listeners that receive an event id and its value.
 */
namespace TodaysGoals;

public delegate void TodaysGoalsEventHandled(string id, int value);
