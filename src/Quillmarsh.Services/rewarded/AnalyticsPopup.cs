namespace Talvonar.Rewarded;

/// <summary>The kind of popup, as analytics reports it.</summary>
internal enum AnalyticsPopup
{
    icon_based = 0,
    text_based = 1,
    no_ads = 2,
    no_popup = 3,
}
