namespace Talvonar.Awards;

/// <summary>
/// What other modules use to give the player awards: the daily challenge claims its month cups and
/// reports their progress, and asks for the catalogue when none is loaded.
/// </summary>
public interface IAwardClaims
{
    event Action? OnInitialized;

    event Action<bool>? OnCatalogUpdated;

    bool IsInitialized { get; }

    void ClaimAward(ClaimAwardModel model);

    bool ClaimAwards(IEnumerable<ClaimAwardModel> models, bool saveAwardsData);

    void SetChallengeAwardValues(ChallengeAwardValueModel model);

    void SetChallengeAwardsValues(List<ChallengeAwardValueModel> models);

    void UpdateAwardsCatalog();
}
