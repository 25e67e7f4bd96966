/*
 * Holds the configured shortcuts and finds one by id.
 */
using System.Globalization;

namespace Talvonar.QuickActions;

/// <summary>The shortcuts the game offers.</summary>
public sealed class QuickActionsSettings
{
    public List<QuickActionItem> _quickActionItemItems = new();

    public QuickActionItem? GetItemById(string actionId)
    {
        // Both sides are lowered, so "Play" finds "play"; the first match wins and no match gives
        // null.
        string wanted = actionId.ToLower(CultureInfo.CurrentCulture);
        return _quickActionItemItems.FirstOrDefault(item => item.identifier.ToLower(CultureInfo.CurrentCulture) == wanted);
    }
}
