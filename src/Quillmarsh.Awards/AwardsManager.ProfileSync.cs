/*
 * Waits in a coroutine for a user id, then hands GetUserAwards one callback for each outcome. A
 * received list passes through SyncRemoteAwardsToLocal and then SyncLocalAwardsToRemote; an
 * unmodified answer needs only the second step, and a failure changes nothing. Awards are matched
 * by id. The IsSyncRequired flag links the steps: it selects what is posted, and
 * OnSuccessPostUserClaimedAwards clears it.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Awards.AwardsSystem;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace Talvonar.Awards;

// The one profile-server sync of a run: once the player has a user id, fetch the server's awards, merge
// them in (a union: nothing local is removed) and post back what the server lacks. Confirmations of
// every post clear the sync flags of the awards they name.
public partial class AwardsManager
{
    private const float SyncWaitSeconds = 1f;

    /// <summary>
    /// Only the exact, case-sensitive text "dc" means a cup; any other value, an unknown one
    /// included, is taken as an event award.
    /// </summary>
    public static AwardType GetAwardType(string remoteAwardType) => remoteAwardType == nameof(AwardBackendType.dc) ? AwardType.Challenge : AwardType.Event;

    /// <summary>
    /// Sleeps before the first look at the user id and between later ones. There is no time limit,
    /// so without an id the routine keeps polling and the server is not asked.
    /// </summary>
    public IEnumerator SyncAwards()
    {
        yield return Wait.RealSeconds(SyncWaitSeconds);
        while (string.IsNullOrEmpty(UserId()))
        {
            yield return Wait.RealSeconds(SyncWaitSeconds);
        }

        AwardsBackend!.GetUserAwards(OnUserAwardsReceived, OnGetUserAwardsFailed, OnAwardsNotModified);
    }

    internal void OnUserAwardsReceived(UserAwardsResponseAwardModel[] awards)
    {
        Dictionary<uint, AbstractAwardModel> local = DataManager!.GetLocalAwardsAsDictionary();
        var remote = new Dictionary<uint, UserAwardsResponseAwardModel>();
        foreach (UserAwardsResponseAwardModel award in awards)
        {
            // TryAdd keeps the first entry when the answer repeats an id, where Add would throw.
            remote.TryAdd(award.Id, award);
        }

        if (SyncRemoteAwardsToLocal(remote, local))
        {
            OnAwardsCountChanged();
            DataManager.Save();
        }

        SyncLocalAwardsToRemote(local);
    }

    public void OnGetUserAwardsFailed(TlNetworkRequestFailedResult result)
    {
    }

    public void OnAwardsNotModified() => SyncLocalAwardsToRemote(DataManager!.GetLocalAwardsAsDictionary());

    internal bool SyncRemoteAwardsToLocal(Dictionary<uint, UserAwardsResponseAwardModel> remote, Dictionary<uint, AbstractAwardModel> local)
    {
        bool changed = false;
        foreach (UserAwardsResponseAwardModel entry in remote.Values)
        {
            AwardType type = GetAwardType(entry.Type);
            if (local.ContainsKey(entry.Id))
            {
                if (type == AwardType.Challenge)
                {
                    // A server entry has no progress numbers, so 1 of 1 marks the cup as won; a
                    // cup already won is left alone and does not count as a change.
                    changed |= SetChallengeAwardValue(FindCup(entry.Id), 1, 1, true);
                }

                continue;
            }

            // Claimed as seen and without a sync request, since the entry comes from the server
            // itself.
            if (ClaimInternal(entry.Id, type, false, entry.ObtainedAt, true, out _))
            {
                changed = true;
                if (type == AwardType.Challenge)
                {
                    SetChallengeAwardValue(FindCup(entry.Id), 1, 1, true);
                }
            }
        }

        return changed;
    }

    internal void SyncLocalAwardsToRemote(Dictionary<uint, AbstractAwardModel> local)
    {
        List<AbstractAwardModel> toPost = [.. local.Values.Where(a => a.IsSyncRequired)];
        if (toPost.Count > 0)
        {
            UserAwardsManager!.OnUserClaimedAwards(toPost, OnSuccessPostUserClaimedAwards);
        }
    }

    internal void OnSuccessPostUserClaimedAwards(UserClaimedAwardModel[]? answer)
    {
        // An absent or empty answer confirms nothing, so the flags stay set and those awards
        // remain due for a later post.
        if (answer is not { Length: > 0 } || DataManager is null)
        {
            return;
        }

        Dictionary<uint, AbstractAwardModel> local = DataManager.GetLocalAwardsAsDictionary();
        bool cleared = false;
        foreach (UserClaimedAwardModel confirmed in answer)
        {
            // Ids unknown locally and awards already confirmed are passed over, so a repeated
            // confirmation causes no further save.
            if (local.TryGetValue(confirmed.Id, out AbstractAwardModel? award) && award.IsSyncRequired)
            {
                award.IsSyncRequired = false;
                cleared = true;
            }
        }

        if (cleared)
        {
            DataManager.Save();
        }
    }

    // The app controller throws while it is not ready; that counts as no user id yet.
    private string UserId()
    {
        try
        {
            return (_setup?.TalvAppController as ITalvAppControllerImpl)?.Tluid ?? "";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "";
        }
    }
}
