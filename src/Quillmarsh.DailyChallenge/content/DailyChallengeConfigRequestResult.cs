namespace DailyChallenge;

internal delegate void DailyChallengeConfigRequestResult(DailyChallengeContent[]? content, string? hash);
