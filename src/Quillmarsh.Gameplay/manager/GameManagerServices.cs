/*
 * Carries eight services in a single object; each property is required and init-only, so an object
 * initializer has to set them all, and none can be swapped once the object is built.
 */
using Talvonar.Wrappers;

namespace Quillmarsh;

// The services the game manager is made with.
public sealed class GameManagerServices
{
    public required ILocalNotifications LocalNotifications { get; init; }

    public required LevelManager LevelManager { get; init; }

    public required ITalvUtils TalvUtils { get; init; }

    public required IDailyChallengeLevels DailyChallenge { get; init; }

    public required UserProfileManager UserProfileManager { get; init; }

    public required Game.EventSystem.QuillmarshEventSystem EventSystem { get; init; }

    public required IQuickActions QuickActions { get; init; }

    public required IWinAnalytics WinAnalytics { get; init; }
}
