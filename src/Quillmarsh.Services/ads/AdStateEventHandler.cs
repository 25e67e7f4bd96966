/*
 * Serves interstitial and rewarded ads alike, so the event subscribed to tells which one changed.
 */
namespace Talvonar.Ads;

public delegate void AdStateEventHandler(AdState state);
