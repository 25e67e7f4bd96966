/*
 * Links the shortcut settings, the platform side and the stored id list.
 * InitializeQuickActionManager must run first: until then the settings are empty, so adds are
 * refused, and native calls are skipped. Adding and restoring both go through
 * AddQuickActionToNative, which registers the item and stores its id if it is new.
 * QuickActionIdsList is the copy in memory; changes to it are written back as one comma-separated
 * string, which TryAddQuickAction reads to refuse duplicates. After a launch by shortcut,
 * GetSelectedQuickActionId gives the id and QuickActionPerformed closes the launch.
 */
using Hostbridge;
using Talvonar.Analytics;
using Talvonar.Localization;

namespace Talvonar.QuickActions;

/// <summary>
/// Keeps the app's home-screen shortcuts: registers the configured ones with the platform, remembers their ids
/// in the stored settings so every start registers them again with labels in the current language, and
/// reports the shortcut that launched the app.
/// </summary>
public class QuickActionsManager
{
    private static readonly string _quickActionIdsKey = "quickActionIdsKey";

    private QuickActionsSettings _quickActionsSettings = new();
    private INativeQuickActionsManager? _quickActionsManagerImplementation;
    private ILocalizationController? _localizationController;

    public enum QuickActionsAnalyticsEvents
    {
        quick_actions_changed = 0,
        quick_actions_clicked = 1,
    }

    /// <summary>The ids registered by this module, in the order they were added.</summary>
    public List<string> QuickActionIdsList { get; private set; } = new();

    public virtual void InitializeQuickActionManager(QuickActionsSettings settings, ILocalizationController localizationController)
    {
        _quickActionsSettings = settings;
        _localizationController = localizationController;
        _quickActionsManagerImplementation = new AndroidQuickActionsManager();
        QuickActionIdsList = ReadStoredIds();
        // Has to come last: the restore looks up items in the settings, translates their labels
        // and calls the platform, so those fields and the id list must already be set.
        RestoreQuickActions();
    }

    public string GetSelectedQuickActionId() => _quickActionsManagerImplementation?.GetSelectedQuickActionId() ?? "";

    public void AddQuickAction(string actionType)
    {
        if (TryAddQuickAction(actionType))
        {
            SendChanged("add", actionType);
        }
    }

    /// <summary>
    /// Returns false, and registers nothing, when the id has no configured item, the item's
    /// identifier is empty, or the id is already stored.
    /// </summary>
    public bool TryAddQuickAction(string actionType)
    {
        QuickActionItem? item = _quickActionsSettings.GetItemById(actionType);
        if (item is null || !item.IsValid || ReadStoredIds().Contains(actionType, StringComparer.Ordinal))
        {
            return false;
        }

        AddQuickActionToNative(item);
        return true;
    }

    public void RemoveQuickAction(string actionType)
    {
        // The event is sent and the list stored even if the id was not registered; List.Remove
        // then changes nothing.
        SendChanged("remove", actionType);
        _quickActionsManagerImplementation?.RemoveQuickAction(actionType);
        QuickActionIdsList.Remove(actionType);
        StoreIds();
    }

    public void RemoveAllActions()
    {
        // The ids are needed for the native calls, so the list is cleared only afterwards. No
        // analytics event is sent here, unlike in RemoveQuickAction.
        foreach (string id in QuickActionIdsList)
        {
            _quickActionsManagerImplementation?.RemoveQuickAction(id);
        }

        QuickActionIdsList.Clear();
        StoreIds();
    }

    public void QuickActionPerformed(string actionId, bool isTransitionMade)
    {
        if (!string.IsNullOrEmpty(actionId) && _quickActionsSettings.GetItemById(actionId) is not null)
        {
            TalvonarAnalytics.Create(QuickActionsAnalyticsEvents.quick_actions_clicked)
                .AddParam("id", actionId)
                .AddParam("module_ver", QAConstants.ModuleVersion)
                .AddParam("reason", isTransitionMade)
                .Send(false);
        }

        // Runs for unknown and empty ids too, so a launch id that is not configured is still
        // cleared, only without a click event.
        _quickActionsManagerImplementation?.QuickActionProcessed();
    }

    // An id without a configured item ends the restore: the ids after it stay stored but are not registered.
    private void RestoreQuickActions()
    {
        // Loops over a snapshot because AddQuickActionToNative may add to the list. With "Play"
        // stored and "play" configured, the lookup matches but the exact check does not, so "play"
        // is appended during the loop.
        foreach (string id in QuickActionIdsList.ToArray())
        {
            // Stored text such as "a,,b" splits into an empty entry, which is skipped instead of
            // ending the restore.
            if (id.Length == 0)
            {
                continue;
            }

            if (_quickActionsSettings.GetItemById(id) is not { IsValid: true } item)
            {
                return;
            }

            AddQuickActionToNative(item);
        }
    }

    private void AddQuickActionToNative(QuickActionItem item)
    {
        _quickActionsManagerImplementation?.AddQuickActionWithDetails(item.identifier,
            Text(item.androidShortLocalizationKey), Text(item.androidTitleLocalizationKey), item.androidIconName);
        // During a restore the id is normally listed already, so it is neither added twice nor
        // stored again.
        if (!QuickActionIdsList.Contains(item.identifier, StringComparer.Ordinal))
        {
            QuickActionIdsList.Add(item.identifier);
            StoreIds();
        }
    }

    /// <summary>
    /// The key itself serves as the label when there is no localization controller or it gives
    /// null.
    /// </summary>
    private string Text(string key) => _localizationController?.GetValueByKey(key) ?? key;

    private static List<string> ReadStoredIds()
    {
        string stored = PlayerPrefs.GetString(_quickActionIdsKey, "");
        // "play,shop" gives two ids. Empty text is handled apart because Split would return a list
        // holding one empty id.
        return stored.Length == 0 ? new List<string>() : stored.Split(',').ToList();
    }

    /// <summary>
    /// The ids are joined without escaping, so an identifier must not contain a comma.
    /// </summary>
    private void StoreIds() => PlayerPrefs.SetString(_quickActionIdsKey, string.Join(",", QuickActionIdsList));

    private static void SendChanged(string action, string id) =>
        TalvonarAnalytics.Create(QuickActionsAnalyticsEvents.quick_actions_changed)
            .AddParam("action", action)
            .AddParam("id", id)
            .AddParam("module_ver", QAConstants.ModuleVersion)
            .Send(false);
}
