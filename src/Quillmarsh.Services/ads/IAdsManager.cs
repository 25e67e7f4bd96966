namespace Talvonar.Ads;

/// <summary>The ads manager: the ads implementation, and the interstitial and rewarded states, raised on the main thread.</summary>
public interface IAdsManager : IAdsImplementation
{
    event AdStateEventHandler InterstitialStateChanged;

    event AdStateEventHandler RewardedStateChanged;
}
