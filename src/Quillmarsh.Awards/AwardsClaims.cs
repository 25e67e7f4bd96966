/*
 * Turns claims and progress reports into stored award records, working on the lists held by the
 * owner's DataManager rather than on state of its own. New awards go through ClaimInternal, which
 * only adds to a list; progress goes through FindCup and SetChallengeAwardValue, which only alters
 * the cup. Saving, raising events and posting are left to the claim and report methods that call
 * them, so another user of these helpers, such as AwardsCloudSync, must do those steps itself.
 * Nothing can be stored until the owner's Init has created the DataManager.
 */
using Talvonar.Awards.DataModels;
using Talvonar.Awards.Extensions;
using Talvonar.Core;

namespace Talvonar.Awards;

/// <summary>
/// Claims and cup progress: at most one stored cup and one event award per id; a cup is won when its
/// reported values meet. Every change is saved and every award still to reach the profile server is posted.
/// A won cup is unseen, so a progress report that changed anything also refreshes the unseen total and its
/// event; otherwise the menu's badge would miss the cup until some later claim.
/// </summary>
internal sealed class AwardsClaims
{
    private readonly AwardsManager _owner;

    public AwardsClaims(AwardsManager owner) => _owner = owner;

    public void ClaimAward(ClaimAwardModel model)
    {
        // A single claim is stored as unseen whatever model.IsWatched says; ClaimAwards is the
        // form that honours that value.
        if (!ClaimInternal(model.AwardId, model.AwardType, model.IsSyncRequired, model.ReceivedTime, false, out AbstractAwardModel? award))
        {
            return;
        }

        _owner.CheckUnwatched(false);
        _owner.OnAwardsCountChanged();
        _owner.DataManager!.Save();
        _owner.UserAwardsManager!.OnUserClaimedAward(award!, _owner.OnSuccessPostUserClaimedAwards);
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

        _owner.UserAwardsManager!.OnUserClaimedAwards(claimed, _owner.OnSuccessPostUserClaimedAwards);
        // With false, the count event is not raised and nothing is saved here, so both fall to the
        // caller; the post above and the unseen check below happen either way.
        if (saveAwardsData)
        {
            _owner.OnAwardsCountChanged();
            _owner.DataManager!.Save();
        }

        _owner.CheckUnwatched(false);
        return true;
    }

    public void SetChallengeAwardValues(ChallengeAwardValueModel model)
    {
        AwardChallengeModel? cup = FindCup(model.AwardId);
        if (SetChallengeAwardValue(cup, model.CurrentValue, model.RequiredValue, false))
        {
            _owner.OnAwardsCountChanged();
            _owner.DataManager!.Save();
            _owner.CheckUnwatched(false);
        }

        // Tested outside the change check: a cup won earlier whose post was never confirmed still
        // carries the flag, so a repeated 30 of 30 report changes nothing yet posts the cup again.
        if (cup is { IsSyncRequired: true })
        {
            _owner.UserAwardsManager!.OnUserClaimedAward(cup, _owner.OnSuccessPostUserClaimedAwards);
        }
    }

    public void SetChallengeAwardsValues(List<ChallengeAwardValueModel> models)
    {
        // Results are gathered over the whole batch so that it costs one save, one event and one
        // post, however many cups it names.
        bool changed = false;
        var toPost = new List<AbstractAwardModel>();
        foreach (ChallengeAwardValueModel model in models)
        {
            AwardChallengeModel? cup = FindCup(model.AwardId);
            // The |= operator evaluates its right side even when changed is already true; a
            // short-circuiting || would skip the cups after the first change.
            changed |= SetChallengeAwardValue(cup, model.CurrentValue, model.RequiredValue, false);
            if (cup is { IsSyncRequired: true })
            {
                toPost.Add(cup);
            }
        }

        if (changed)
        {
            _owner.OnAwardsCountChanged();
            _owner.DataManager!.Save();
            _owner.CheckUnwatched(false);
        }

        if (toPost.Count > 0)
        {
            _owner.UserAwardsManager!.OnUserClaimedAwards(toPost, _owner.OnSuccessPostUserClaimedAwards);
        }
    }

    /// <summary>Stores a new award; a known id of the same kind, or another kind, is not new.</summary>
    public bool ClaimInternal(uint awardId, AwardType type, bool isSyncRequired, ulong time, bool isWatched, out AbstractAwardModel? award)
    {
        award = null;
        AwardsDataModel? data = _owner.DataManager?.Data;
        if (data is null)
        {
            return false;
        }

        switch (type)
        {
            case AwardType.Event:
                // A list missing from the stored data is created here, so the duplicate test and
                // the Add below can rely on it.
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

                // Unlike an event award, a cup starts Locked at 0 of 0, and only
                // SetChallengeAwardValue can win it.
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

    /// <summary>
    /// Gives null without a data manager, without a cup list or for an unknown id;
    /// SetChallengeAwardValue treats that null as no change.
    /// </summary>
    public AwardChallengeModel? FindCup(uint awardId) => _owner.DataManager?.Data.ChallengeModels?.FirstOrDefault(c => c.AwardId == awardId);

    /// <summary>Applies one progress report; answers whether the cup changed.</summary>
    public static bool SetChallengeAwardValue(AwardChallengeModel? cup, int current, int required, bool watchedOverride)
    {
        // A won cup is final: once it is Accepted with equal values, later reports cannot alter it
        // or its received time.
        if (cup is null || (cup.State == AwardState.Accepted && cup.RequiredValue == cup.CurrentValue))
        {
            return false;
        }

        // Traced from a new cup at 0 of 0: a report of 3 of 30 takes the else branch and stores
        // both numbers; 30 of 30 then accepts the cup as unseen, because 3 and 30 differed. Had 30
        // of 30 come first, wasEqual would be true and the cup would be stored as seen.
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
            // An unfinished report answers true even when it repeats the stored values, so the
            // caller saves again.
            cup.RequiredValue = required;
            cup.CurrentValue = current;
        }

        return true;
    }
}
