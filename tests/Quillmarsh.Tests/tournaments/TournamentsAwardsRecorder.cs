using Hostbridge;
using Talvonar.Tournaments;

namespace Quillmarsh.Tests;

/// <summary>Records what the module asks of the awards module.</summary>
internal sealed class TournamentsAwardsRecorder : ITournamentsAwards
{
    public List<TournamentsAwardClaim> Claims { get; } = [];

    public List<(IReadOnlyList<TournamentsAwardClaim> Claims, bool Save)> BatchClaims { get; } = [];

    public List<uint> Cached { get; } = [];

    public List<uint> Provided { get; } = [];

    /// <summary>Whether a thumbnail request answers at once; otherwise the test answers it through <see cref="Pending"/>.</summary>
    public bool AnswerAtOnce { get; set; } = true;

    public List<Action> Pending { get; } = [];

    public void ClaimAward(TournamentsAwardClaim claim) => Claims.Add(claim);

    public bool ClaimAwards(IReadOnlyList<TournamentsAwardClaim> claims, bool saveAwardsData)
    {
        BatchClaims.Add((claims, saveAwardsData));
        return true;
    }

    public void CacheThumbnail(uint awardId) => Cached.Add(awardId);

    public void ProvideThumbnail(uint awardId, Action<Sprite>? onLoaded, Action? onFailed)
    {
        Provided.Add(awardId);
        if (AnswerAtOnce)
        {
            onFailed?.Invoke();
        }
        else
        {
            Pending.Add(() => onFailed?.Invoke());
        }
    }

    public void ReleaseSprite(Sprite? picture)
    {
    }
}
