namespace TodaysGoals.Backend;

public delegate void TodaysGoalsContentRequestResult(TodaysGoalsBackendContentModel? model, string hash);
