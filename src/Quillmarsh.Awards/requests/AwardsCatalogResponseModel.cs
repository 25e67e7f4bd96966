/*
 * Pairs the list of CDN strings with the catalogue entries; AwardsDataManager reads it back from
 * the saved catalogue file.
 */
using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>The catalogue answer, also kept as the "Catalog" file.</summary>
[TalvSerializerContainer(2, 3, 1)]
public sealed class AwardsCatalogResponseModel
{
    [TalvSerializerField(1)]
    private string[]? cdn;

    [TalvSerializerField(2)]
    private AwardsCatalogResponseAwardModel[]? content;

    public string[] Cdn
    {
        get => cdn ??= [];
        set => cdn = value;
    }

    public AwardsCatalogResponseAwardModel[] Content
    {
        // An answer without entries yields an empty array, so callers can loop without a null
        // check.
        get => content ??= [];
        set => content = value;
    }
}
