/*
 * Passes the module's award calls on to the game's AwardsManager, converting each claim to the
 * manager's own model on the way and holding no state besides the manager.
 */
using Hostbridge;
using Talvonar.Awards;

namespace Talvonar.Tournaments;

/// <summary>The tournaments module's medals go to the game's awards: claims, and the thumbnails its windows show.</summary>
internal sealed class QzTournamentsAwards(AwardsManager awards) : ITournamentsAwards
{
    public void ClaimAward(TournamentsAwardClaim claim) => awards.ClaimAward(ToModel(claim));

    /// <summary>
    /// Select is lazy: claims are converted only as the manager enumerates them, and a second
    /// enumeration would build new models.
    /// </summary>
    public bool ClaimAwards(IReadOnlyList<TournamentsAwardClaim> claims, bool saveAwardsData) =>
        awards.ClaimAwards(claims.Select(ToModel), saveAwardsData);

    /// <summary>
    /// Uses the same resource type as ProvideThumbnail, so both refer to the same picture of an
    /// award.
    /// </summary>
    public void CacheThumbnail(uint awardId) => awards.CacheSprite(awardId, AwardResourceType.Thumbnail);

    public void ProvideThumbnail(uint awardId, Action<Sprite>? onLoaded, Action? onFailed) =>
        awards.ProvideSprite(awardId, AwardResourceType.Thumbnail, onLoaded, onFailed);

    public void ReleaseSprite(Sprite? picture) => awards.ReleaseSprite(picture);

    private static ClaimAwardModel ToModel(TournamentsAwardClaim claim) => new(claim.AwardId, claim.AwardType, claim.IsSyncRequired);
}
