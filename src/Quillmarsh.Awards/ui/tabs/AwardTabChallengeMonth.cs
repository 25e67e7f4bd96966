using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>One month of the cups tab: its catalogue meta, month, year and stored cup.</summary>
internal sealed record AwardTabChallengeMonth(AwardsCatalogAwardMetaModel Meta, int Month, int Year, AwardChallengeModel AwardChallenge);
