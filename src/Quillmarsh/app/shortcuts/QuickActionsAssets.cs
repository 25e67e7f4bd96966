/*
 * Describes the two home-screen shortcuts as data, each with an identifier, localisation keys and
 * an Android icon name.
 */
using Talvonar.QuickActions;

namespace Quillmarsh;

/// <summary>The shortcuts the game offers: the daily challenge and the help centre.</summary>
internal static class QuickActionsAssets
{
    /// <summary>
    /// Each call builds a new settings object, so changing one result does not affect the next.
    /// </summary>
    public static QuickActionsSettings Settings() => new()
    {
        _quickActionItemItems =
        [
            new QuickActionItem
            {
                // Identifiers come from GameConsts, while titles are keys to be localised, so the
                // key strings must match the language files.
                identifier = GameConsts.DailyChallengeQuickActionId,
                androidTitleLocalizationKey = "quick_action.daily_challenge.title",
                androidShortLocalizationKey = "quick_action.daily_challenge.short",
                androidIconName = "ic_shortcut_calendar",
            },
            new QuickActionItem
            {
                identifier = GameConsts.ZendeskQuickActionId,
                androidTitleLocalizationKey = "quick_action.support.title",
                androidShortLocalizationKey = "quick_action.support.short",
                androidIconName = "ic_shortcut_help",
            },
        ],
    };
}
