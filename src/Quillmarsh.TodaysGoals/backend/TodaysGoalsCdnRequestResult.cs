namespace TodaysGoals.Backend;

public delegate void TodaysGoalsCdnRequestResult(string[]? cdn, string hash);
