namespace DailyChallenge;

public delegate void DailyChallengeConfigRequestResult(DailyChallengeContent[]? content, string? hash);
