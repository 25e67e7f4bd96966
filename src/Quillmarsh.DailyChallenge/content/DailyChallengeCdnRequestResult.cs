namespace DailyChallenge;

public delegate void DailyChallengeCdnRequestResult(string[]? urls, string? hash);
