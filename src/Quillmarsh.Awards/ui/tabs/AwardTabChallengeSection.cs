namespace Talvonar.Awards.UI;

/// <summary>A year of the cups tab with its months, latest first.</summary>
internal sealed record AwardTabChallengeSection(int Year, List<AwardTabChallengeMonth> AwardTabChallengeMonths);
