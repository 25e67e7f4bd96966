namespace Talvonar.Rewarded;

/// <summary>Why the popup was shown, as analytics reports it.</summary>
internal enum AnalyticsShowReason
{
    no_ads = 0,
    no_internet = 1,
    success = 2,
}
