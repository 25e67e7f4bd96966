using Talvonar.Ads;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Wrappers;

namespace Quillmarsh;

public static partial class GameSceneServices
{
    // The rewarded-ad flow and the rate prompt, over the ads, localisation, store, remote configuration and
    // device utilities bound before them. Without a store or device utilities the prompt is never due.
    private static void EnsureRewardsAndRateUs(ProjectContext context)
    {
        Ensure(context, () =>
        {
            var setup = new RewardedManagerSetup(
                ProjectContext.GetInstance<ILocalizationListener>(), ProjectContext.GetInstance<IAdsManager>()!, ProjectContext.GetInstance<IConfigController>());
            return new RewardedControllerQz(new RewardedManager(), setup, GameRewardedSettings.Create());
        });
        Ensure(context, () => ProjectContext.GetInstance<RewardedControllerQz>()!.Manager);
        Ensure(context, () =>
        {
            if (ProjectContext.GetInstance<IDataProvider>() is not { } data || ProjectContext.GetInstance<ITalvUtils>() is not { } utils)
            {
                return new RateUsController();
            }

            var rateUs = new RateUsController(GameRateUsSettings.Create(), new RateUsUiAdapterQz(), data, ProjectContext.GetInstance<IConfigController>(), utils);
            rateUs.Initialize();
            return rateUs;
        });
    }
}
