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

    /// <summary>The picture thumbnail requests deliver; without one they fail.</summary>
    public Sprite? Picture { get; set; }

    public List<Sprite?> Released { get; } = [];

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
        Sprite? picture = Picture;
        Action answer = picture is null ? () => onFailed?.Invoke() : () => onLoaded?.Invoke(picture);
        if (AnswerAtOnce)
        {
            answer();
        }
        else
        {
            Pending.Add(answer);
        }
    }

    public void ReleaseSprite(Sprite? picture) => Released.Add(picture);
}
