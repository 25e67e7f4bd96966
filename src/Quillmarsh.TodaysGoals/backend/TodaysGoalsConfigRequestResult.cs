namespace TodaysGoals.Backend;

public delegate void TodaysGoalsConfigRequestResult(TodaysGoalsBackendBalanceModel? model, string hash);
