/*
 * Gives the scenes explicit numbers, 0 to 5, independent of declaration order.
 */
namespace Quillmarsh;

/// <summary>Scene indices.</summary>
public enum Scenes
{
    GDPR = 0,
    Splash = 1,
    Menu = 2,
    Game = 3,
    DCGame = 4,
    TodaysGoalsGame = 5,
}
