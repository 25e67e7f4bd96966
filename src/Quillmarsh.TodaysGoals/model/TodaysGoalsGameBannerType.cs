/*
 * Selects the game banner's kind; Disabled is the enum's zero default.
 */
namespace TodaysGoals;

public enum TodaysGoalsGameBannerType
{
    Disabled = 0,
    Tongue = 1,
    Toast = 2,
}
