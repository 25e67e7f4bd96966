namespace Talvonar.Rewarded;

/// <summary>What the watch button shows.</summary>
internal enum RewardedButtonAdState
{
    good = 0,
    good_stub = 1,
    no_wifi = 2,
    loading = 3,
    loading_no_ad = 4,
}
