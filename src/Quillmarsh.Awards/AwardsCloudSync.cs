/*
 * Exchanges award ids and received times with the cloud save through AwardsDataModelsSerializer.
 * GetSyncData reads the owner's stored lists, while SetSyncData parses a payload and either merges
 * or queues it, depending on the owner's DataActualized flag. AwardsManager calls
 * MergePendingSyncData once that flag is set. Both ways end in Merge, which stores through
 * AwardsClaims and then posts and saves once per payload.
 */
using Talvonar.Analytics;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards;

/// <summary>
/// The awards' share of the cloud save: won cups and accepted event awards out, a union merge in. A
/// payload that arrives before the stored data is actualised waits and is merged at that moment.
/// </summary>
internal sealed class AwardsCloudSync
{
    private readonly AwardsManager _owner;
    private readonly AwardsClaims _claims;
    private readonly List<AwardsSyncData> _pendingSyncData = [];

    public AwardsCloudSync(AwardsManager owner, AwardsClaims claims)
    {
        _owner = owner;
        _claims = claims;
    }

    public byte[]? GetSyncData()
    {
        if (_owner.DataManager?.Data is not { } data)
        {
            return null;
        }

        try
        {
            var sync = new AwardsSyncData { ChallengeAwardsDict = [], EventAwardsDict = [] };
            foreach (AwardChallengeModel cup in data.ChallengeModels ?? [])
            {
                // A fresh cup at 0 of 0 also has equal values, so the test for a positive
                // requirement keeps it out: 30 of 30 is exported, 0 of 0 and 12 of 30 are not.
                if (cup.RequiredValue > 0 && cup.RequiredValue == cup.CurrentValue)
                {
                    sync.ChallengeAwardsDict[cup.AwardId] = cup.ReceivedTimestamp;
                }
            }

            foreach (AwardEventModel award in (data.EventModels ?? []).Where(a => a.State == AwardState.Accepted))
            {
                sync.EventAwardsDict[award.AwardId] = award.ReceivedTimestamp;
            }

            return AwardsDataModelsSerializer.Serialize(sync);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Analytics.SendGameHandledException("GetSyncData", GameHandledException.serialize_error, null, e.Message);
            return null;
        }
    }

    public bool SetSyncData(byte[] data) => SetSyncData(data, out _);

    /// <summary>
    /// Merges a payload, or keeps it until the data is actualised; an unreadable payload answers false
    /// with an error text. A payload with nothing new answers true.
    /// </summary>
    public bool SetSyncData(byte[] data, out string error)
    {
        error = "";
        if (_owner.DataManager is null || data is not { Length: > 0 })
        {
            return false;
        }

        if (!AwardsDataModelsSerializer.TryDeserialize(data, out AwardsSyncData? sync) || sync is null)
        {
            Analytics.SendGameHandledException("SetSyncData", GameHandledException.parse_error);
            error = AwardsManager.UnreadableSyncData;
            return false;
        }

        if (!_owner.DataActualized)
        {
            // True here means accepted for later: the awards are missing from the stored lists
            // until MergePendingSyncData runs.
            _pendingSyncData.Add(sync);
            return true;
        }

        try
        {
            Merge(sync);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Analytics.SendGameHandledException("SetSyncData", GameHandledException.parse_error, null, e.Message);
            error = e.Message;
            return false;
        }
    }

    public void MergePendingSyncData()
    {
        // The queue is copied and emptied before merging, so each payload is merged once and
        // nothing reached from Merge can alter the collection being walked.
        AwardsSyncData[] pending = [.. _pendingSyncData];
        _pendingSyncData.Clear();
        foreach (AwardsSyncData sync in pending)
        {
            Merge(sync);
        }
    }

    private void Merge(AwardsSyncData sync)
    {
        // Awards from the cloud are claimed as already seen and as still to be posted to the
        // profile server.
        IEnumerable<ClaimAwardModel> claims = [
            .. (sync.ChallengeAwardsDict ?? []).Select(c => new ClaimAwardModel(c.Key, AwardType.Challenge, true, c.Value, true)),
            .. (sync.EventAwardsDict ?? []).Select(e => new ClaimAwardModel(e.Key, AwardType.Event, true, e.Value, true))];
        var collected = new List<AbstractAwardModel>();
        foreach (ClaimAwardModel claim in claims)
        {
            bool isNew = _claims.ClaimInternal(claim.AwardId, claim.AwardType, claim.IsSyncRequired, claim.ReceivedTime, claim.IsWatched, out AbstractAwardModel? award);
            if (isNew)
            {
                collected.Add(award!);
            }

            if (claim.AwardType == AwardType.Challenge && _claims.FindCup(claim.AwardId) is { } cup)
            {
                // The payload carries no progress numbers, so 1 of 1 stands for a won cup: a local
                // cup at 12 of 30 becomes Accepted at 1 of 1, while one already won at 30 of 30
                // keeps its values.
                AwardsClaims.SetChallengeAwardValue(cup, 1, 1, true);
                // New cups were collected above; this adds known ones that were just won or whose
                // earlier post is unconfirmed, without listing a new cup twice.
                if (!isNew && cup.State == AwardState.Accepted && cup.IsSyncRequired)
                {
                    collected.Add(cup);
                }
            }
        }

        if (collected.Count == 0)
        {
            return;
        }

        _owner.UserAwardsManager!.OnUserClaimedAwards(collected, _owner.OnSuccessPostUserClaimedAwards);
        _owner.OnAwardsCountChanged();
        _owner.DataManager!.Save();
    }
}
