using Talvonar.Rewarded;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

/// <summary>A rewarded video that is always there and always watched to the end.</summary>
public sealed class GrantingRewards : RewardedManager
{
    public List<string> Asked { get; } = [];

    public override void GetReward(string rewardKey, RewardCallback callback)
    {
        Asked.Add(rewardKey);
        HostbridgeMainThreadDispatcher.EnqueueStatic(() =>
        {
            callback(RewardedState.ShownAd, 0, null, null);
            callback(RewardedState.CompletedAd, 1, null, null);
            callback(RewardedState.FinallyDone, 0, null, null);
        });
    }
}
