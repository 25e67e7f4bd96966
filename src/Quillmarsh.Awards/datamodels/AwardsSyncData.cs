using Talvonar.Serializer;

namespace Talvonar.Awards.DataModels;

/// <summary>The cloud-sync payload: completed cups and accepted event awards, award id to time of receipt.</summary>
[TalvSerializerContainer(11, 2, 1)]
internal sealed class AwardsSyncData
{
    [TalvSerializerField(1)]
    public Dictionary<uint, ulong>? ChallengeAwardsDict;

    [TalvSerializerField(2)]
    public Dictionary<uint, ulong>? EventAwardsDict;
}
