namespace Talvonar.Rewarded;

/// <summary>The module's analytics events.</summary>
internal enum AnalyticsEvents
{
    rewarded_popup_open = 0,
    rewarded_popup_action = 1,
    rewarded_popup_status = 2,
}
