/*
 * Signature for internal handlers told of a month's changed progress and date.
 */
using DailyChallenge.Data;

namespace DailyChallenge;

internal delegate void DailyChallengeOnProgressChanged(DailyChallengeMonthData monthData, DateTime monthDate);
