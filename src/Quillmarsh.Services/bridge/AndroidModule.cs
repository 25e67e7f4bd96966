namespace Talvonar.Wrappers;

/// <summary>The maker's plugin modules; <see cref="AndroidInvoker.GetNativeClassName"/> names the class of each.</summary>
public enum AndroidModule
{
    Lifecycle = 0,
    Consent = 1,
    Ads = 2,
    Ab = 3,
    Analytics = 4,
    Rate = 5,
    HostbridgeUtils = 6,
    CrossPromo = 7,
    Config = 8,
    HostbridgePlugin = 9,
    Id = 10,
    Stability = 11,
    TalvUtils = 12,
    Reserved = 13,
    Zendesk = 14,
    WrapperAndroid = 15,
    Crashlytics = 16,
}
