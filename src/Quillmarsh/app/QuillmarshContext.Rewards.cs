using Talvonar.Ads;
using Talvonar.Localization;
using Talvonar.Rewarded;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // The rewarded-ad flow: the manager the starting program chose, started with the game's reward keys, over the
    // ads, localisation and remote configuration bound before.
    private void BindRewards(PlatformServices platform)
    {
        var setup = new RewardedManagerSetup(ProjectServices.Require<ILocalizationListener>(), ProjectServices.Require<IAdsManager>(), ProjectServices.Require<IConfigController>());
        var rewarded = new RewardedControllerQz(platform.Rewarded(), setup, GameRewardedSettings.Create());
        Bind(rewarded);
        Bind(rewarded.Manager);
    }
}
