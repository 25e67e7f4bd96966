/*
 * Lists the game modes, whose names also form UserProfileManager's migration keys.
 */
namespace Quillmarsh;

public enum GameModeType
{
    Tutorial = 4,
    Line = 5,
    DC = 6,
    TodaysGoals = 7,
}
