namespace Talvonar.QuickActions;

/// <summary>The native side on platforms whose shortcuts this game does not offer: every operation does nothing and no shortcut launched the app.</summary>
internal sealed class IOSQuickActionsManager : INativeQuickActionsManager
{
    public void AddQuickAction(string actionType, string actionTitle)
    {
    }

    public void AddQuickActionWithDetails(string actionType, string actionTitle, string actionSubTitle, string imageName)
    {
    }

    public void RemoveQuickAction(string actionType)
    {
    }

    public string GetSelectedQuickActionId() => "";

    public void QuickActionProcessed()
    {
    }
}
