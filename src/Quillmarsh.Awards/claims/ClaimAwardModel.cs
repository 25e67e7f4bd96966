/*
 * Carries one award claim, unchangeable once built, into IAwardClaims. The shorter constructors
 * chain to the full one: without a time the current TlTime is taken, and both leave the award
 * unwatched.
 */
using Talvonar.Awards.Extensions;
using Talvonar.Core;

namespace Talvonar.Awards;

/// <summary>An award another module hands in.</summary>
public sealed class ClaimAwardModel
{
    public ClaimAwardModel(uint awardId, AwardType awardType, bool isSyncRequired, ulong receivedTime, bool isWatched)
    {
        AwardId = awardId;
        AwardType = awardType;
        IsSyncRequired = isSyncRequired;
        ReceivedTime = receivedTime;
        IsWatched = isWatched;
    }

    /// <summary>
    /// The clock reading is converted as it stands, whatever the date's kind: 1970-01-02 00:00
    /// gives 86400.
    /// </summary>
    public ClaimAwardModel(uint awardId, AwardType awardType, bool isSyncRequired, DateTime date)
        : this(awardId, awardType, isSyncRequired, date.ToUnixTime(), false)
    {
    }

    public ClaimAwardModel(uint awardId, AwardType awardType, bool isSyncRequired)
        : this(awardId, awardType, isSyncRequired, TlTime.Now)
    {
    }

    public uint AwardId { get; }

    public AwardType AwardType { get; }

    public bool IsSyncRequired { get; }

    /// <summary>Local wall-clock Unix seconds.</summary>
    public ulong ReceivedTime { get; }

    public bool IsWatched { get; }
}
