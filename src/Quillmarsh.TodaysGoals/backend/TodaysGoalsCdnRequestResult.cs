/*
 * Receives the hosts, or null when the saved hash still holds.
 */
namespace TodaysGoals.Backend;

internal delegate void TodaysGoalsCdnRequestResult(string[]? cdn, string hash);
