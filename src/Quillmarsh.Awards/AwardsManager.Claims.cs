using Talvonar.Awards.DataModels;
using Talvonar.Awards.Extensions;
using Talvonar.Core;

namespace Talvonar.Awards;

// Claims and cup progress: at most one stored cup and one event award per id; a cup is won when its
// reported values meet. Every change is saved and every award still to reach the profile server is posted.
// A won cup is unseen, so a progress report that changed anything also refreshes the unseen total and its
// event; otherwise the menu's badge would miss the cup until some later claim.
public partial class AwardsManager
{
    public void ClaimAward(ClaimAwardModel model)
    {
        if (!ClaimInternal(model.AwardId, model.AwardType, model.IsSyncRequired, model.ReceivedTime, false, out AbstractAwardModel? award))
        {
            return;
        }

        CheckUnwatched(false);
        OnAwardsCountChanged();
        DataManager!.Save();
        UserAwardsManager!.OnUserClaimedAward(award!, OnSuccessPostUserClaimedAwards);
    }

    public bool ClaimAwards(IEnumerable<ClaimAwardModel> models, bool saveAwardsData)
    {
        var claimed = new List<AbstractAwardModel>();
        foreach (ClaimAwardModel model in models)
        {
            if (ClaimInternal(model.AwardId, model.AwardType, model.IsSyncRequired, model.ReceivedTime, model.IsWatched, out AbstractAwardModel? award))
            {
                claimed.Add(award!);
            }
        }

        if (claimed.Count == 0)
        {
            return false;
        }

        UserAwardsManager!.OnUserClaimedAwards(claimed, OnSuccessPostUserClaimedAwards);
        if (saveAwardsData)
        {
            OnAwardsCountChanged();
            DataManager!.Save();
        }

        CheckUnwatched(false);
        return true;
    }

    public void SetChallengeAwardValues(ChallengeAwardValueModel model)
    {
        AwardChallengeModel? cup = FindCup(model.AwardId);
        if (SetChallengeAwardValue(cup, model.CurrentValue, model.RequiredValue, false))
        {
            OnAwardsCountChanged();
            DataManager!.Save();
            CheckUnwatched(false);
        }

        if (cup is { IsSyncRequired: true })
        {
            UserAwardsManager!.OnUserClaimedAward(cup, OnSuccessPostUserClaimedAwards);
        }
    }

    public void SetChallengeAwardsValues(List<ChallengeAwardValueModel> models)
    {
        bool changed = false;
        var toPost = new List<AbstractAwardModel>();
        foreach (ChallengeAwardValueModel model in models)
        {
            AwardChallengeModel? cup = FindCup(model.AwardId);
            changed |= SetChallengeAwardValue(cup, model.CurrentValue, model.RequiredValue, false);
            if (cup is { IsSyncRequired: true })
            {
                toPost.Add(cup);
            }
        }

        if (changed)
        {
            OnAwardsCountChanged();
            DataManager!.Save();
            CheckUnwatched(false);
        }

        if (toPost.Count > 0)
        {
            UserAwardsManager!.OnUserClaimedAwards(toPost, OnSuccessPostUserClaimedAwards);
        }
    }

    /// <summary>Stores a new award; a known id of the same kind, or another kind, is not new.</summary>
    private bool ClaimInternal(uint awardId, AwardType type, bool isSyncRequired, ulong time, bool isWatched, out AbstractAwardModel? award)
    {
        award = null;
        AwardsDataModel? data = DataManager?.Data;
        if (data is null)
        {
            return false;
        }

        switch (type)
        {
            case AwardType.Event:
                if ((data.EventModels ??= []).Any(a => a.AwardId == awardId))
                {
                    return false;
                }

                var won = new AwardEventModel
                {
                    Type = AwardType.Event,
                    AwardId = awardId,
                    ReceivedTimestamp = time,
                    State = AwardState.Accepted,
                    IsSyncRequired = isSyncRequired,
                    IsWatched = isWatched,
                };
                data.EventModels.Add(won);
                award = won;
                return true;
            case AwardType.Challenge:
                if ((data.ChallengeModels ??= []).Any(a => a.AwardId == awardId))
                {
                    return false;
                }

                var cup = new AwardChallengeModel
                {
                    Type = AwardType.Challenge,
                    AwardId = awardId,
                    ReceivedTimestamp = time,
                    State = AwardState.Locked,
                    IsSyncRequired = isSyncRequired,
                    IsWatched = isWatched,
                    RequiredValue = 0,
                    CurrentValue = 0,
                };
                data.ChallengeModels.Add(cup);
                award = cup;
                return true;
            default:
                return false;
        }
    }

    private AwardChallengeModel? FindCup(uint awardId) => DataManager?.Data.ChallengeModels?.FirstOrDefault(c => c.AwardId == awardId);

    /// <summary>Applies one progress report; answers whether the cup changed.</summary>
    private static bool SetChallengeAwardValue(AwardChallengeModel? cup, int current, int required, bool watchedOverride)
    {
        if (cup is null || (cup.State == AwardState.Accepted && cup.RequiredValue == cup.CurrentValue))
        {
            return false;
        }

        if (current == required && cup.State != AwardState.Accepted)
        {
            // A cup claimed at 0 of 0 whose first report already completes it was never seen unfinished.
            bool wasEqual = cup.RequiredValue == cup.CurrentValue;
            cup.State = AwardState.Accepted;
            cup.ReceivedTimestamp = TlTime.Now.ToUnixTime();
            cup.IsSyncRequired = true;
            cup.IsWatched = watchedOverride || wasEqual;
            cup.RequiredValue = current;
            cup.CurrentValue = current;
        }
        else
        {
            cup.RequiredValue = required;
            cup.CurrentValue = current;
        }

        return true;
    }
}
