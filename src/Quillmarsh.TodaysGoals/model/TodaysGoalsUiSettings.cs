namespace TodaysGoals;

[Serializable]
public sealed class TodaysGoalsUiSettings
{
    public bool _showWhatsNewPopup;
    public TodaysGoalsRewardPopupSettings _rewardPopupSettings = new();
    public TodaysGoalsProgressBarSettings _progressBarSettings = new();
    public TodaysGoalsGameBannerSettings _gameBannerSettings = new();
    public float _secretLevelFlareInterval = 5f;

    public bool CanShowWhatsNewPopup => _showWhatsNewPopup;

    public TodaysGoalsRewardPopupSettings RewardPopupSettings => _rewardPopupSettings;

    public TodaysGoalsProgressBarSettings ProgressBarSettings => _progressBarSettings;

    public TodaysGoalsGameBannerSettings GameBannerSettings => _gameBannerSettings;

    public float SecretLevelFlareInterval => _secretLevelFlareInterval;
}
