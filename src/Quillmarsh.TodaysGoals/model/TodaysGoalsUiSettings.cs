/*
 * Groups the UI part of the settings: the what's-new switch, the popup, progress bar and banner
 * settings, and the flare interval.
 */
namespace TodaysGoals;

[Serializable]
public sealed class TodaysGoalsUiSettings
{
    public bool _showWhatsNewPopup;
    /// <summary>
    /// Nested settings start as default objects, so they are not null unless loaded data or a
    /// caller sets them so.
    /// </summary>
    public TodaysGoalsRewardPopupSettings _rewardPopupSettings = new();
    public TodaysGoalsProgressBarSettings _progressBarSettings = new();
    public TodaysGoalsGameBannerSettings _gameBannerSettings = new();
    public float _secretLevelFlareInterval = 5f;

    public bool CanShowWhatsNewPopup => _showWhatsNewPopup;

    internal TodaysGoalsRewardPopupSettings RewardPopupSettings => _rewardPopupSettings;

    internal TodaysGoalsProgressBarSettings ProgressBarSettings => _progressBarSettings;

    internal TodaysGoalsGameBannerSettings GameBannerSettings => _gameBannerSettings;

    public float SecretLevelFlareInterval => _secretLevelFlareInterval;
}
