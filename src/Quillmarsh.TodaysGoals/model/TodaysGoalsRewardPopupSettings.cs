namespace TodaysGoals;

[Serializable]
public sealed class TodaysGoalsRewardPopupSettings
{
    public List<TodaysGoalsRewardPopupPageSettings> _pageSettings = new();

    public List<TodaysGoalsRewardPopupPageSettings> PageSettings => _pageSettings;
}
