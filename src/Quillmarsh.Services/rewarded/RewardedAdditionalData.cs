namespace Talvonar.Rewarded;

/// <summary>Handed with a granted reward.</summary>
internal sealed class RewardedAdditionalData
{
    public RewardedAdditionalData(bool isFreeAfter) => IsFreeAfter = isFreeAfter;

    /// <summary>The reward came without an ad because the failed tries reached the item's limit.</summary>
    public bool IsFreeAfter { get; }
}
