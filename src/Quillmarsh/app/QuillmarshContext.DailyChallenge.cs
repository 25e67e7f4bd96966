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
        // Awards run only in the split-test groups that have them.
        if (ProjectServices.Optional<IAwardClaims>() is not { } awards)
        {
            return;
        }

        var data = DailyChallengeContext.Require<DailyChallengeDataController>();
        var resources = DailyChallengeContext.Require<DailyChallengeResourceManager>();

        var bridge = new DailyChallengeAwardsManager(awards, data, resources);
        bridge.Initialize();
        bridge.ResourceManagerOnContentUpdated();
        Bind(bridge);
        if (awards is AwardsManager manager)
        {
            manager.OnShowChallengesAwardsRetry += DailyChallengeContext.Require<DailyChallengeController>().OnAwardsRetry;
        }

        // The module makes its own provider when it starts with the awards already there.
        if (awards is IAwardCupPictures pictures && DailyChallengeContext.Optional<DailyChallengeCupsProvider>() is null)
        {
            DailyChallengeContext.Bind(new DailyChallengeCupsProvider(resources, pictures));
        }
    }
}
