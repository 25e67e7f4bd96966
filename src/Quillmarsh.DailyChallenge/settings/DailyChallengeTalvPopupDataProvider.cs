/*
 * Builds the alerts from text keys, a screen id and an analytics reason. Each call returns new
 * popup and button objects, so an action set on one alert's buttons does not carry over to the
 * next.
 */
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>The module's three error alerts; whoever shows one sets its buttons' actions.</summary>
public static class DailyChallengeTalvPopupDataProvider
{
    public static DailyChallengeTalvPopupData GetTimeErrorPopupData() =>
        new(Constants.DatePopupTitle, Constants.DatePopupText, DailyChallengeAnalytics.WrongTimePopupId,
            new TalvPopupButtonData(Constants.PopupButtonOk, null), null, DailyChallengeAnalytics.PopupReason.incorrect_date);

    public static DailyChallengeTalvPopupData GetNoInternetPopupData() =>
        new(Constants.NoInternetPopupTitle, Constants.NoInternetPopupText, DailyChallengeAnalytics.NoInternetPopupId,
            new TalvPopupButtonData(Constants.PopupButtonOk, null), null, DailyChallengeAnalytics.PopupReason.no_internet);

    /// <summary>
    /// The only alert here with a second button. Both buttons start with a null action, so a caller
    /// has two to set.
    /// </summary>
    public static DailyChallengeTalvPopupData GetSmthWrongPopupData() =>
        new(Constants.SmthWrongPopupTitle, Constants.SmthWrongPopupText, DailyChallengeAnalytics.DownloadErrorPopupId,
            new TalvPopupButtonData(Constants.PopupButtonOk, null), new TalvPopupButtonData(Constants.SmthWrongPopupButton, null), DailyChallengeAnalytics.PopupReason.no_content);
}
