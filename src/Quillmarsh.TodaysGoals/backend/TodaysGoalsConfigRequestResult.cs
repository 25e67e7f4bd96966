/*
 * Receives the balance model, or null when the saved hash still holds.
 */
namespace TodaysGoals.Backend;

internal delegate void TodaysGoalsConfigRequestResult(TodaysGoalsBackendBalanceModel? model, string hash);
