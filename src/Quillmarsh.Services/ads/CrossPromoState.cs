namespace Talvonar.Ads;

/// <summary>States of the cross-promotion offer; the names are the texts the plugin sends.</summary>
internal enum CrossPromoState
{
    noAds = 0,
    showing = 1,
    shown = 2,
    closed = 3,
}
