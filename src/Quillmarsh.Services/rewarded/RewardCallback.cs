using Talvonar.Core;

namespace Talvonar.Rewarded;

/// <summary>One state of a reward request, with the reward count (CompletedAd), a failure record and additional data.</summary>
public delegate void RewardCallback(RewardedState state, int count, IFallbackData? fallbackData, object? additionalData);
