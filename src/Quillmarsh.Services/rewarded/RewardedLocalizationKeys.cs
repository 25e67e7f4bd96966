namespace Talvonar.Rewarded;

/// <summary>Texts of the no-ads popup and the reward count; the key text is the member name.</summary>
internal enum RewardedLocalizationKeys
{
    noads_title = 0,
    noads_tryagain_button = 1,
    noads_cancel_button = 2,
    noads_loadingad_button = 3,
    rewarded_rewards_count_mask = 4,
}
