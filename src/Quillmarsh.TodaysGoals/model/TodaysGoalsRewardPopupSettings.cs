/*
 * Wraps the list of reward page settings, matched by item name.
 */
namespace TodaysGoals;

[Serializable]
public sealed class TodaysGoalsRewardPopupSettings
{
    public List<TodaysGoalsRewardPopupPageSettings> _pageSettings = new();

    internal List<TodaysGoalsRewardPopupPageSettings> PageSettings => _pageSettings;
}
