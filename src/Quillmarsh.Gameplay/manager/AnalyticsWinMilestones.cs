namespace Quillmarsh;

// The milestones sent through the game's analytics with the thresholds asset.
public sealed class AnalyticsWinMilestones : IWinAnalytics
{
    private readonly AnalyticEvents _analyticEvents;

    public AnalyticsWinMilestones(AnalyticEvents analyticEvents)
    {
        _analyticEvents = analyticEvents;
    }

    public void SendWinMilestones(int winCount) => AnalyticsManager.SendWinMilestones(_analyticEvents, winCount);
}
