/*
 * Member names double as resource names inside the balance package.
 */
namespace TodaysGoals;

internal enum BalancePackageFiles
{
    Balance = 0,
    Sequence = 1,
    Settings = 2,
    Rewards = 3,
}
