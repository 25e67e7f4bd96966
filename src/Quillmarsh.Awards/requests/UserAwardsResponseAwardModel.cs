/*
 * Describes one award inside UserAwardsResponseModel: its numeric id, its type and when it was
 * obtained. It sits in the parent namespace, which is why that model imports it.
 */
using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem;

/// <summary>An award the user-profile server holds.</summary>
[TalvSerializerClass(9)]
internal sealed class UserAwardsResponseAwardModel
{
    [TalvSerializerField(1)]
    private uint id;

    [TalvSerializerField(2)]
    private string? type;

    [TalvSerializerField(3)]
    private ulong obtained_at;

    public uint Id
    {
        get => id;
        set => id = value;
    }

    public string Type
    {
        // Covers an entry that arrived without a type.
        get => type ?? "";
        set => type = value;
    }

    public ulong ObtainedAt
    {
        get => obtained_at;
        set => obtained_at = value;
    }
}
