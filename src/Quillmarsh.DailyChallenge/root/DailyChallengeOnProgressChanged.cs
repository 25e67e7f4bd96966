using DailyChallenge.Data;

namespace DailyChallenge;

public delegate void DailyChallengeOnProgressChanged(DailyChallengeMonthData monthData, DateTime monthDate);
