namespace Talvonar.Ads;

/// <summary>The banner was shown (true) or hidden (false).</summary>
internal delegate void AdBannerEventHandler(bool show);
