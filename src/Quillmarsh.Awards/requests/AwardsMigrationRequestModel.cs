using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>Legacy text ids to translate into numeric award ids.</summary>
[TalvSerializerContainer(6, 12, 1)]
internal sealed class AwardsMigrationRequestModel
{
    [TalvSerializerField(1)]
    private string[]? legacy_awards_ids;

    public string[] LegacyAwardIds
    {
        get => legacy_awards_ids ??= [];
        set => legacy_awards_ids = value;
    }
}
