namespace Talvonar.QuickActions;

/// <summary>A native side for tests and tools: every operation does nothing and no shortcut launched the app.</summary>
internal sealed class MockQuickActionsManager : INativeQuickActionsManager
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
