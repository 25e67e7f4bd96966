using Talvonar.Ads;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The rewarded-ad flow (the manager the starting program chose, started with the game's reward keys) and
    // the rate prompt, over the ads, localisation, store, remote configuration and device utilities bound before.
    private void BindRewardsAndRateUs(IDataProvider data, PlatformServices platform)
    {
        var setup = new RewardedManagerSetup(ProjectServices.Require<ILocalizationListener>(), ProjectServices.Require<IAdsManager>(), ProjectServices.Require<IConfigController>());
        var rewarded = new RewardedControllerQz(platform.Rewarded(), setup, GameRewardedSettings.Create());
        Bind(rewarded);
        Bind(rewarded.Manager);

        var rateUs = new RateUsController(GameRateUsSettings.Create(), new RateUsUiAdapter(), data, ProjectServices.Require<IConfigController>(), ProjectServices.Require<ITalvUtils>());
        rateUs.Initialize();
        Bind(rateUs);
    }
}
