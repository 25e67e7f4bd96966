namespace Talvonar.Rewarded;

/// <summary>Why the popup opens: after a direct ad found none, or to explain the ad before it.</summary>
internal enum OpenReason
{
    no_ads = 0,
    show_popup = 1,
}
