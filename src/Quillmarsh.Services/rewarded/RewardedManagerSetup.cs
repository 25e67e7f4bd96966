/*
 * Carries the services into RewardedManager.Init. Only the ads service is required: without a
 * listener none is bound, and without a configuration controller NeedForceAttempt returns false.
 */
using Talvonar.Ads;
using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Talvonar.Rewarded;

/// <summary>The services the flow works with.</summary>
public sealed class RewardedManagerSetup
{
    public RewardedManagerSetup(ILocalizationListener? localizationListener, IAdsManager ads, IConfigController? configController)
    {
        LocalizationListener = localizationListener;
        Ads = ads;
        ConfigController = configController;
    }

    public ILocalizationListener? LocalizationListener { get; }

    public IAdsManager Ads { get; }

    public IConfigController? ConfigController { get; }
}
