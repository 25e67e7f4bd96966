namespace DailyChallenge;

internal delegate void DailyChallengeCdnRequestResult(string[]? urls, string? hash);
