/*
 * Names the widget states GetWidgetState chooses between; Hidden is the default value.
 */
namespace TodaysGoals.Ui;

public enum TodaysGoalsWidgetState
{
    Hidden = 0,
    Goals = 1,
    SecretLevel = 2,
    Completed = 3,
    Rewards = 4,
}
