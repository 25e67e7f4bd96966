/*
 * Runs a polling routine, one server request and a set of callbacks that reconcile local awards
 * with the server's. Start launches SyncAwards, which waits for a user id and then requests the
 * awards. A received list is merged first and local leftovers are posted after; a "not modified"
 * answer goes straight to the posting, and a failure ends the sync with local data untouched. The
 * IsSyncRequired flag on each award links the steps: it selects what is posted, and only a
 * confirmation naming the award's id clears it here.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Awards.AwardsSystem;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace Talvonar.Awards;

/// <summary>
/// The one profile-server sync of a run: once the player has a user id, fetch the server's awards, merge
/// them in (a union: nothing local is removed) and post back what the server lacks. Confirmations of
/// every post clear the sync flags of the awards they name.
/// </summary>
internal sealed class AwardsProfileSync
{
    private const float SyncWaitSeconds = 1f;

    private readonly AwardsManager _owner;
    private readonly AwardsClaims _claims;
    private readonly Func<AwardsManagerSetup?> _setup;

    public AwardsProfileSync(AwardsManager owner, AwardsClaims claims, Func<AwardsManagerSetup?> setup)
    {
        _owner = owner;
        _claims = claims;
        _setup = setup;
    }

    /// <summary>The sync routine has been started; it runs once per run at most.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>
    /// Does not test IsStarted itself, so the caller has to; a second call would start a second
    /// routine.
    /// </summary>
    public void Start(AwardsRoutineHost host)
    {
        IsStarted = true;
        host.StartRoutine(SyncAwards());
    }

    public IEnumerator SyncAwards()
    {
        yield return Wait.RealSeconds(SyncWaitSeconds);
        // Polls without a limit: a player who never gets a user id keeps the routine waiting, and
        // no request is sent.
        while (string.IsNullOrEmpty(UserId()))
        {
            yield return Wait.RealSeconds(SyncWaitSeconds);
        }

        _owner.AwardsBackend!.GetUserAwards(OnUserAwardsReceived, OnGetUserAwardsFailed, OnAwardsNotModified);
    }

    public void OnUserAwardsReceived(UserAwardsResponseAwardModel[] awards)
    {
        Dictionary<uint, AbstractAwardModel> local = _owner.DataManager!.GetLocalAwardsAsDictionary();
        var remote = new Dictionary<uint, UserAwardsResponseAwardModel>();
        foreach (UserAwardsResponseAwardModel award in awards)
        {
            // The first entry wins when the server repeats an id; Add would throw on the duplicate
            // and lose the whole merge.
            remote.TryAdd(award.Id, award);
        }

        // Count notification and save happen only if the merge changed something, but the posting
        // below runs either way, since local awards may still wait for the server.
        if (SyncRemoteAwardsToLocal(remote, local))
        {
            _owner.OnAwardsCountChanged();
            _owner.DataManager.Save();
        }

        SyncLocalAwardsToRemote(local);
    }

    public void OnGetUserAwardsFailed(TlNetworkRequestFailedResult result)
    {
    }

    public void OnAwardsNotModified() => SyncLocalAwardsToRemote(_owner.DataManager!.GetLocalAwardsAsDictionary());

    /// <summary>
    /// Returns whether local data changed. Ids the server does not list are not visited, so
    /// local-only awards stay as they are.
    /// </summary>
    public bool SyncRemoteAwardsToLocal(Dictionary<uint, UserAwardsResponseAwardModel> remote, Dictionary<uint, AbstractAwardModel> local)
    {
        bool changed = false;
        foreach (UserAwardsResponseAwardModel entry in remote.Values)
        {
            AwardType type = AwardsManager.GetAwardType(entry.Type);
            if (local.ContainsKey(entry.Id))
            {
                if (type == AwardType.Challenge)
                {
                    // A challenge the server lists is set to 1 of 1, even if held locally with
                    // less progress. The |= operator evaluates its right side even when changed is
                    // already true; rewriting it with || would skip later cups.
                    changed |= AwardsClaims.SetChallengeAwardValue(_claims.FindCup(entry.Id), 1, 1, true);
                }

                continue;
            }

            if (_claims.ClaimInternal(entry.Id, type, false, entry.ObtainedAt, true, out _))
            {
                changed = true;
                if (type == AwardType.Challenge)
                {
                    AwardsClaims.SetChallengeAwardValue(_claims.FindCup(entry.Id), 1, 1, true);
                }
            }
        }

        return changed;
    }

    public void SyncLocalAwardsToRemote(Dictionary<uint, AbstractAwardModel> local)
    {
        List<AbstractAwardModel> toPost = [.. local.Values.Where(a => a.IsSyncRequired)];
        if (toPost.Count > 0)
        {
            _owner.UserAwardsManager!.OnUserClaimedAwards(toPost, OnSuccessPostUserClaimedAwards);
        }
    }

    public void OnSuccessPostUserClaimedAwards(UserClaimedAwardModel[]? answer)
    {
        // An empty or missing answer confirms nothing, so the flags stay set and a later sync
        // selects the same awards again.
        if (answer is not { Length: > 0 } || _owner.DataManager is null)
        {
            return;
        }

        Dictionary<uint, AbstractAwardModel> local = _owner.DataManager.GetLocalAwardsAsDictionary();
        bool cleared = false;
        foreach (UserClaimedAwardModel confirmed in answer)
        {
            if (local.TryGetValue(confirmed.Id, out AbstractAwardModel? award) && award.IsSyncRequired)
            {
                award.IsSyncRequired = false;
                cleared = true;
            }
        }

        if (cleared)
        {
            _owner.DataManager.Save();
        }
    }

    // The app controller throws while it is not ready; that counts as no user id yet.
    private string UserId()
    {
        try
        {
            // A missing setup or a controller of another type gives an empty id, which SyncAwards
            // reads as "keep waiting".
            return (_setup()?.TalvAppController as ITalvAppControllerImpl)?.Tluid ?? "";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "";
        }
    }
}
