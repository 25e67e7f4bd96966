using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>One catalogue entry: the folder of its pictures, their CRC-32 values and its meta record.</summary>
[TalvSerializerClass(4)]
public sealed class AwardsCatalogResponseAwardModel
{
    [TalvSerializerField(1)]
    private string? res;

    [TalvSerializerField(2)]
    private uint[]? crc;

    [TalvSerializerField(3)]
    private byte version;

    [TalvSerializerField(4)]
    private AwardsCatalogAwardMetaModel? meta;

    public string Res
    {
        get => res ?? "";
        set => res = value;
    }

    public uint[]? Crc
    {
        get => crc;
        set => crc = value;
    }

    public byte Version
    {
        get => version;
        set => version = value;
    }

    public AwardsCatalogAwardMetaModel? Meta
    {
        get => meta;
        set => meta = value;
    }

    /// <summary>The CRC-32 of one picture bundle; 0 when the entry has none at that index.</summary>
    public uint GetCrc(int index) => crc is not null && index >= 0 && index < crc.Length ? crc[index] : 0;
}
