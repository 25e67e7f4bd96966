/*
 * Picks the awards marked IsSyncRequired, reduces each to its id and time of receipt, and passes
 * them as one batch to the backend's queue. The single-award method wraps its award in a list and
 * takes the same path.
 */
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards;

/// <summary>Turns stored awards that still need syncing into claimed-award posts.</summary>
internal sealed class UserAwardsManager(AwardsBackendController backend)
{
    public void OnUserClaimedAward(AbstractAwardModel award, Action<UserClaimedAwardModel[]>? onSuccess) =>
        OnUserClaimedAwards([award], onSuccess);

    public void OnUserClaimedAwards(List<AbstractAwardModel> awards, Action<UserClaimedAwardModel[]>? onSuccess)
    {
        List<UserClaimedAwardModel> claimed = [.. awards
            .Where(a => a.IsSyncRequired)
            .Select(a => new UserClaimedAwardModel { Id = a.AwardId, ObtainedAt = a.ReceivedTimestamp })];
        // With nothing to sync no post is made, and onSuccess is not called.
        if (claimed.Count > 0)
        {
            backend.PostUserClaimedAwards(claimed, onSuccess);
        }
    }
}
