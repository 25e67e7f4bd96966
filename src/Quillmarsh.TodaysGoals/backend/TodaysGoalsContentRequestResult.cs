/*
 * Receives the package list, or null when the saved hash still holds.
 */
namespace TodaysGoals.Backend;

internal delegate void TodaysGoalsContentRequestResult(TodaysGoalsBackendContentModel? model, string hash);
