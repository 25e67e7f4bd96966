using Talvonar.Serializer;

namespace Talvonar.Awards.AwardsSystem.RequestsModels;

/// <summary>Claimed awards posted to the user-profile server, and the ones it recorded.</summary>
[TalvSerializerContainer(4, 7, 1)]
internal sealed class UserClaimedAwardsModel
{
    [TalvSerializerField(1)]
    private UserClaimedAwardModel[]? awards;

    public UserClaimedAwardModel[] Awards
    {
        get => awards ??= [];
        set => awards = value;
    }
}
