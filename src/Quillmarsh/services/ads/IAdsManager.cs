namespace Talvonar.Ads;

/// <summary>The ads manager: the ads implementation and the interstitial's states, raised on the main thread.</summary>
public interface IAdsManager : IAdsImplementation
{
    event Action<AdState> InterstitialStateChanged;
}
