using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>A legacy text id and the numeric award id that replaces it.</summary>
[TalvSerializerClass(13)]
internal sealed class AwardsMigrationResponseAwardModel
{
    [TalvSerializerField(1)]
    private uint award_id;

    [TalvSerializerField(2)]
    private string? legacy_award_id;

    public uint AwardId
    {
        get => award_id;
        set => award_id = value;
    }

    public string LegacyAwardId
    {
        get => legacy_award_id ?? "";
        set => legacy_award_id = value;
    }
}
