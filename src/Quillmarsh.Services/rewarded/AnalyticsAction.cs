namespace Talvonar.Rewarded;

/// <summary>The popup's buttons, as analytics reports them.</summary>
internal enum AnalyticsAction
{
    close = 0,
    action = 1,
    custom_button = 2,
}
