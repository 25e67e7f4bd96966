/*
 * Tells a plain failure from a missing network in toast requests.
 */
namespace DailyChallenge;

public enum DailyChallengeToastType
{
    error = 0,
    offline = 1,
}
