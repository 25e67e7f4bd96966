/*
 * Keeps a batch together with its answer handler while it waits in AwardsBackendController's
 * queue; the handler may be null.
 */
using Talvonar.Awards.AwardsSystem.RequestsModels;

namespace Talvonar.Awards;

/// <summary>One queued claimed-awards post.</summary>
internal sealed class UserProfilePostRequestData(List<UserClaimedAwardModel> userAwards, Action<UserClaimedAwardModel[]>? onSuccess)
{
    public List<UserClaimedAwardModel> UserAwards { get; } = userAwards;

    public Action<UserClaimedAwardModel[]>? OnSuccess { get; } = onSuccess;
}
