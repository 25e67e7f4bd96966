using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>The migrate answer: one entry per legacy id the server knows.</summary>
[TalvSerializerContainer(7, 14, 1)]
internal sealed class AwardsMigrationResponseModel
{
    [TalvSerializerField(1)]
    private AwardsMigrationResponseAwardModel[]? awards;

    public AwardsMigrationResponseAwardModel[] Awards
    {
        get => awards ??= [];
        set => awards = value;
    }
}
