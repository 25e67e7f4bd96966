using Talvonar.Awards;

namespace Talvonar.Tournaments;

/// <summary>A claim of one award in the awards module: its id, its kind, and whether it must be synchronised.</summary>
public sealed record TournamentsAwardClaim(uint AwardId, AwardType AwardType, bool IsSyncRequired);
