/*
 * Read-only set of UI values handed to the screens, with the progress bar reduced to its plain
 * list of percentages.
 */
namespace TodaysGoals.Model;

internal sealed class TodaysGoalsUiSettingsModel
{
    public TodaysGoalsUiSettingsModel(bool canShowWhatsNewPopup, List<float> progressBarPercents, TodaysGoalsGameBannerSettings gameBannerSettings, float secretLevelFlareInterval)
    {
        CanShowWhatsNewPopup = canShowWhatsNewPopup;
        // The list is kept by reference, so later changes to the caller's list show here too.
        ProgressBarPercents = progressBarPercents;
        GameBannerSettings = gameBannerSettings;
        SecretLevelFlareInterval = secretLevelFlareInterval;
    }

    public bool CanShowWhatsNewPopup { get; }

    public List<float> ProgressBarPercents { get; }

    public TodaysGoalsGameBannerSettings GameBannerSettings { get; }

    public float SecretLevelFlareInterval { get; }
}
