/*
 * Holds the id and time of one claimed award, as an element of the array in
 * UserClaimedAwardsModel, which travels in both directions.
 */
using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>One claimed award.</summary>
[TalvSerializerClass(11)]
internal sealed class UserClaimedAwardModel
{
    [TalvSerializerField(1)]
    private uint id;

    [TalvSerializerField(2)]
    private ulong obtained_at;

    public uint Id
    {
        get => id;
        set => id = value;
    }

    public ulong ObtainedAt
    {
        get => obtained_at;
        set => obtained_at = value;
    }
}
