using Talvonar.Ads;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Rewarded;
using Talvonar.Wrappers;

namespace Quillmarsh;

public static partial class GameSceneServices
{
    // The rewarded-ad flow and the rate prompt, over the ads, localisation and remote configuration bound before them.
    private static void EnsureRewardsAndRateUs(ProjectContext context)
    {
        Ensure(context, () =>
        {
            var setup = new RewardedManagerSetup(
                ProjectContext.GetInstance<ILocalizationListener>(), ProjectContext.GetInstance<IAdsManager>()!, ProjectContext.GetInstance<IConfigController>());
            return new RewardedControllerQz(new RewardedManager(), setup, GameRewardedSettings.Create());
        });
        Ensure(context, () => ProjectContext.GetInstance<RewardedControllerQz>()!.Manager);
        Ensure(context, () => new Talvonar.RateUs.RateUsController());
    }
}
