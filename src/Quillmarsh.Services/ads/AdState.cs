namespace Talvonar.Ads;

/// <summary>States of an interstitial or rewarded ad; the names are the texts the ads plugin sends.</summary>
public enum AdState
{
    noads = 0,
    showing = 1,
    shown = 2,
    cached = 3,
    clicked = 4,
    completed = 5,
    closed = 6,
    idle = 7,
}
