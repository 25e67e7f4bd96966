/*
 * Holds the two string lists sent when the catalogue is requested; a list that was never set reads
 * as empty, not null.
 */
using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>The catalogue request body: the player's split-test groups.</summary>
[TalvSerializerContainer(1, 1, 1)]
internal sealed class AwardsCatalogRequestModel
{
    [TalvSerializerField(1)]
    private string[]? ab;

    [TalvSerializerField(2)]
    private string[]? content;

    public string[] Ab
    {
        // The empty array is also put in the field, so reading the property replaces a null there.
        get => ab ??= [];
        set => ab = value;
    }

    public string[] Content
    {
        get => content ??= [];
        set => content = value;
    }
}
