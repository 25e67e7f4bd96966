/*
 * Carries one award's descriptive data between the serializer and the rest of the module. The
 * serializer attributes sit on the private fields, while callers use the properties, whose getters
 * replace missing texts and dictionaries with empty ones.
 */
using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>An award's catalogue data: id, set and rank, type name, texts and display parameters.</summary>
[TalvSerializerClass(5)]
public sealed class AwardsCatalogAwardMetaModel
{
    [TalvSerializerField(1)]
    private uint award_id;

    [TalvSerializerField(2)]
    private uint set_id;

    [TalvSerializerField(3)]
    private short weight;

    [TalvSerializerField(4)]
    private string? type;

    [TalvSerializerField(5)]
    private Dictionary<string, string>? localization;

    [TalvSerializerField(6)]
    private Dictionary<string, string>? uiParams;

    public uint AwardId
    {
        get => award_id;
        set => award_id = value;
    }

    public uint SetId
    {
        get => set_id;
        set => set_id = value;
    }

    public short Weight
    {
        get => weight;
        set => weight = value;
    }

    public string Type
    {
        // A missing type reads as an empty string, but the field itself stays null.
        get => type ?? "";
        set => type = value;
    }

    public Dictionary<string, string> Localization
    {
        // The new dictionary is stored as well as returned, so entries a caller adds to it are
        // kept.
        get => localization ??= [];
        set => localization = value;
    }

    public Dictionary<string, string> UiParams
    {
        get => uiParams ??= [];
        set => uiParams = value;
    }
}
