/*
 * Keys the failure counts and picks which step to retry.
 */
namespace TodaysGoals;

internal enum ContentUpdateStep
{
    Start = 0,
    Cdn = 1,
    BalanceRequest = 2,
    BalancePackage = 3,
    PackagesRequest = 4,
    Packages = 5,
}
