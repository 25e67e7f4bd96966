using Hostbridge;

namespace Talvonar.Tournaments;

/// <summary>What the module needs of the awards module: claims and award thumbnails.</summary>
public interface ITournamentsAwards
{
    void ClaimAward(TournamentsAwardClaim claim);

    bool ClaimAwards(IReadOnlyList<TournamentsAwardClaim> claims, bool saveAwardsData);

    void CacheThumbnail(uint awardId);

    void ProvideThumbnail(uint awardId, Action<Sprite>? onLoaded, Action? onFailed);

    void ReleaseSprite(Sprite? picture);
}
