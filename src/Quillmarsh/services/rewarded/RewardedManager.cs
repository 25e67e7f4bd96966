using Talvonar.Core;

namespace Talvonar.Rewarded;

/// <summary>
/// The rewarded-ad flow: a reward request shows its own offer over the caller's windows and reports every
/// state to the callback. Until an ads provider is built there is no rewarded video: every request ends
/// in Error, on the next frame, as a request that found no ad would.
/// </summary>
public class RewardedManager
{
    public const string NoAdMessage = "no rewarded ad";

    public virtual void GetReward(string rewardKey, RewardCallback callback)
    {
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => callback(RewardedState.Error, 0, new MessageFallbackData(NoAdMessage), null));
    }
}
