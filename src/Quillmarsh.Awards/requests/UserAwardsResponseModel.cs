/*
 * Wraps the server's list of awards together with the timestamp that came with it, the two being
 * read and written as one record.
 */
using Talvonar.Awards.AwardsSystem;
using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>The awards the user-profile server holds for the player.</summary>
[TalvSerializerContainer(3, 6, 1)]
internal sealed class UserAwardsResponseModel
{
    [TalvSerializerField(1)]
    private UserAwardsResponseAwardModel[]? awards;

    [TalvSerializerField(2)]
    private long timestamp;

    public UserAwardsResponseAwardModel[] Awards
    {
        // Null turns into an empty array on first read, so a player without awards needs no
        // special case.
        get => awards ??= [];
        set => awards = value;
    }

    public long Timestamp
    {
        get => timestamp;
        set => timestamp = value;
    }
}
