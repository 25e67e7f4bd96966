/*
 * Lets an implementer decide whether a goal id with a value is available.
 */
namespace TodaysGoals;

public interface ITodaysGoalsChecker
{
    bool IsGoalAvailable(string id, int value);
}
