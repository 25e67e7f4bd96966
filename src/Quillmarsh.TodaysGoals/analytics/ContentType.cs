/*
 * Names kinds of content for analytics, each with an explicit number.
 */
namespace TodaysGoals.Analytics;

internal enum ContentType
{
    balance = 0,
    levels = 1,
    rewards = 2,
    sequence = 3,
    settings = 4,
}
