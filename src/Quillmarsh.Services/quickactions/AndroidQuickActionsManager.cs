/*
 * Forwards shortcut calls to static Java methods found by name, so the strings given to CallStatic
 * must match the Java class. The constructor tries once to get the handle, and a null handle lasts
 * for the object's life.
 */
using Hostbridge.Java;

namespace Talvonar.QuickActions;

/// <summary>
/// The shortcuts through the maker's Android shortcut class. Without that class (the handle could not be
/// made) every call does nothing and no shortcut launched the app.
/// </summary>
internal sealed class AndroidQuickActionsManager : INativeQuickActionsManager
{
    public const string QuickActionManagerClass = "com.talvonar.quickaction.QuickActionManager";

    private readonly JavaClass? _quickActionsHelper;
    private string _lastActionId;

    public AndroidQuickActionsManager()
    {
        _lastActionId = "";
        try
        {
            _quickActionsHelper = new JavaClass(QuickActionManagerClass);
        }
        catch (JavaException)
        {
            _quickActionsHelper = null;
        }
    }

    public void AddQuickAction(string actionType, string actionTitle) =>
        _quickActionsHelper?.CallStatic("AddScreenAction", actionType, actionTitle);

    /// <summary>
    /// Uses the same Java method name as the short form; the four arguments select the other
    /// overload.
    /// </summary>
    public void AddQuickActionWithDetails(string actionType, string actionTitle, string actionSubTitle, string imageName) =>
        _quickActionsHelper?.CallStatic("AddScreenAction", actionType, actionTitle, actionSubTitle, imageName);

    public void RemoveQuickAction(string actionType) => _quickActionsHelper?.CallStatic("RemoveScreenAction", actionType);

    public string GetSelectedQuickActionId()
    {
        // A null from Java, or a missing handle, becomes an empty string, so callers need no null
        // check.
        _lastActionId = _quickActionsHelper?.CallStatic<string?>("GetLastQuickAction") ?? "";
        return _lastActionId;
    }

    /// <summary>
    /// Asks the Java side to forget the launch shortcut, so it has to follow the read in
    /// GetSelectedQuickActionId.
    /// </summary>
    public void QuickActionProcessed()
    {
        _lastActionId = "";
        _quickActionsHelper?.CallStatic("ClearLastQuickAction", "");
    }
}
