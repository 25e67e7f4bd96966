using Hostbridge;

namespace Talvonar.Awards;

/// <summary>What the daily challenge uses of the awards to show its month cups: their pictures and the catalogue's state.</summary>
public interface IAwardCupPictures
{
    event Action? OnInitialized;

    event Action? OnDataActualized;

    event Action<bool>? OnCatalogUpdated;

    bool IsInitialized { get; }

    bool DataActualized { get; }

    void ProvideSprite(uint awardId, AwardResourceType kind, Action<Sprite>? callback, Action? onFailed);

    void CacheSprite(uint awardId, AwardResourceType kind);

    void ReleaseSprite(Sprite? picture);

    void UpdateAwardsCatalog();
}
