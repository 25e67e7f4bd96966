/*
 * Contract through which QuickActionsManager reaches the platform. GetSelectedQuickActionId gives
 * an empty string when no shortcut launched the app; QuickActionProcessed ends that launch.
 */
namespace Talvonar.QuickActions;

/// <summary>The platform's side of the home-screen shortcuts.</summary>
public interface INativeQuickActionsManager
{
    void AddQuickAction(string actionType, string actionTitle);

    void AddQuickActionWithDetails(string actionType, string actionTitle, string actionSubTitle, string imageName);

    void RemoveQuickAction(string actionType);

    string GetSelectedQuickActionId();

    void QuickActionProcessed();
}
