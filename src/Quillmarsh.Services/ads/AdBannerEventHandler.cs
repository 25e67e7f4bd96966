namespace Talvonar.Ads;

/// <summary>The banner was shown (true) or hidden (false).</summary>
public delegate void AdBannerEventHandler(bool show);
