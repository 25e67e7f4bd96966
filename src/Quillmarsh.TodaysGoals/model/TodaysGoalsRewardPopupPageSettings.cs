namespace TodaysGoals;

/// <summary>One kind of reward item in the reward popup: its page, whether it counts, and its pictures.</summary>
[Serializable]
public sealed class TodaysGoalsRewardPopupPageSettings
{
    public string _name = "";
    public string _pageTemplate = "";
    public bool _isCountable;
    public bool _isTopCounterEnabled;
    public string _itemIcon = "";
    public string _itemFlyingIcon = "";

    public string Name => _name;

    public string PageTemplate => _pageTemplate;

    public bool IsCountable => _isCountable;

    public bool IsTopCounterEnabled => _isTopCounterEnabled;

    public string ItemIcon => _itemIcon;

    public string ItemFlyingIcon => _itemFlyingIcon;
}
