using DailyChallenge;
using Talvonar.Awards;
using Talvonar.ResourceManagers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The month cups: the daily challenge starts with the gameplay, before the awards exist, so its bridge to
    // them is made once they do and reports the months played so far at once.
    private void BindDailyChallengeAwards()
    {
        if (GetInstance<IAwardClaims>() is not { } awards
            || DailyChallengeContext.GetInstance<DailyChallengeDataController>() is not { } data
            || DailyChallengeContext.GetInstance<DailyChallengeResourceManager>() is not { } resources)
        {
            return;
        }

        var bridge = new DailyChallengeAwardsManager(awards, data, resources);
        bridge.Initialize();
        bridge.ResourceManagerOnContentUpdated();
        Bind(bridge);
        if (awards is AwardsManager manager && DailyChallengeContext.GetInstance<DailyChallengeController>() is { } root)
        {
            manager.OnShowChallengesAwardsRetry += root.OnAwardsRetry;
        }

        if (awards is IAwardCupPictures pictures && DailyChallengeContext.GetInstance<DailyChallengeCupsProvider>() is null)
        {
            DailyChallengeContext.Bind(new DailyChallengeCupsProvider(resources, pictures));
        }
    }
}
