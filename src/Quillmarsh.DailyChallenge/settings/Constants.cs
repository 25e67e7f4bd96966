/*
 * Gathers the module's tuning numbers, text keys and paths, and decides through IsComplete whether
 * a day counts as finished. The const values are compiled into the code that uses them, so another
 * assembly sees a changed one only after it is rebuilt. Epsilon and WhiteClear are static readonly
 * and are read at run time instead.
 */
using Hostbridge;
using Hostbridge.Tweens;

namespace DailyChallenge;

/// <summary>The module's fixed values: version, server paths, folders, stored keys and the day-complete tolerance.</summary>
public static class Constants
{
    public const string PackageVersion = "2.8.0";
    /// <summary>
    /// The three request paths have no host and no leading slash, so whatever joins them to a base
    /// URL must supply the separator.
    /// </summary>
    public const string GetContentRequest = "api/v1/dc-content";
    public const string GetCdnRequest = "api/v1/coord";
    public const string GetServerTimeRequest = "api/v1/current-date";
    /// <summary>
    /// A day of the month; 20 occurs in every month, while a value above 28 would be missing from
    /// some Februaries.
    /// </summary>
    public const int DateForDownloadNextMonth = 20;
    public const string PackageId = "com.talvonar.dailychallenge";
    public const string LegacyDataFolder = "Talvonar/com.talvonar.dailychallenge";
    /// <summary>
    /// Holds the same text as PackageId but is a separate literal, as is the tail of
    /// LegacyDataFolder, so changing one leaves the others as they were.
    /// </summary>
    public const string StreamingFolderRoot = "com.talvonar.dailychallenge";
    public const string StreamingPacksFolder = "ZezPacks";
    /// <summary>
    /// A literal and not a nameof, so renaming a class leaves the key intact; editing the text
    /// would make a value stored under the old key go unfound.
    /// </summary>
    public const string FromZezToAssetBundlesCupsMigration = "DailyChallengeResourceManager.FromZezToAssetBundlesCupsMigration";
    public const int NotificationsCount = 7;
    public const int NotificationsMinHour = 10;
    public const int NotificationsMaxHour = 22;
    /// <summary>
    /// Together with the minutes below this gives 18:58, which lies between the minimum hour 10 and
    /// the maximum hour 22; keep it inside when changing any of them.
    /// </summary>
    public const int NotificationsPreferredHours = 18;
    public const int NotificationsPreferredMinutes = 58;
    public const string NotificationLargeIconName = "dcnot";
    public const string NotificationTitle = "dc_notification_title";
    public const string NotificationBody = "dc_notification_body";

    /// <summary>
    /// The popup keys mix the dc_ and um_ prefixes, so a lookup cannot count on a single one.
    /// </summary>
    public const string NoInternetPopupTitle = "dc_no_internet_popup_title";
    public const string NoInternetPopupText = "dc_no_internet_popup_text";
    public const string DatePopupTitle = "um_date_and_time_popup_title";
    public const string DatePopupText = "um_date_and_time_popup_text";
    public const string SmthWrongPopupTitle = "dc_smth_wrong_popup_title";
    public const string SmthWrongPopupText = "dc_smth_wrong_popup_text";
    public const string SmthWrongPopupButton = "um_smth_wrong_popup_button";
    public const string PopupButtonOk = "dc_tutorial_ok";

    public const string BannerPlay = "dc_banner_play";
    public const string BannerContinue = "dc_banner_continue";
    public const string BannerCompleted = "dc_banner_completed";
    /// <summary>
    /// A format string, not a finished key: string.Format with 3 gives "month_3_day".
    /// </summary>
    public const string MonthForBannerAndWinScreen = "month_{0}_day";
    public const string WinDescription = "dc_complete_no_reward";
    /// <summary>
    /// Below 1, so a bar capped by it stops short of full.
    /// </summary>
    public const float BannerProgressBarMaxProgressValue = 0.95f;

    // Result screens, in seconds unless told.
    public const float WinScreenTabletWidgetWidth = 375f;
    public const float WinScreenHideDuration = 0.4f;
    public const float WinScreenHidePauseDuration = 0.8f;
    public const float WinScreenShowFadeDuration = 0.6f;
    /// <summary>
    /// Equal to WinScreenShowFadeDuration; if both count from the same moment, the widgets begin to
    /// appear just as the fade ends, so change the two together.
    /// </summary>
    public const float WinScreenWidgetsShowDelay = 0.6f;
    public const float WinScreenWidgetsShowOffset = 24f;
    public const float WinScreenWidgetsShowDuration = 0.3f;
    public const float WinScreenWidgetsShowPause = 0.2f;
    public const float ParticlesDuration = 3.5f;
    public const float ParticlesHideDuration = 1f;

    public const float ProgressBarMaxProgressValue = 0.975f;
    public const float ShortDaysAspectLimit = 1.8f;
    public const float ToastTopOffset = -10f;
    /// <summary>
    /// Takes the month in the same way as the banner's format but ends in "_year", so 3 gives
    /// "month_3_year", a different key from the banner's "month_3_day".
    /// </summary>
    public const string MonthForCalendar = "month_{0}_year";
    public const string DayShort = "dc_short_";
    public const string ToastTitleError = "dc_toast_title";
    public const string ToastTitleOffline = "dc_toast_offline_title";
    public const string ToastDescriptionError = "dc_toast_description";
    public const string ToastDescriptionOffline = "dc_toast_offline_description";

    public const float PopoverShowDuration = 0.3f;
    public const float PopoverShowDelay = 1f;
    public const float PopoverPositionOffset = 16f;
    public const float ButtonStateChangeDuration = 0.3f;
    public const float DaySelectedDayFadeDuration = 0.2f;
    public const float CalendarPagesMovingDuration = 0.2f;
    public const float CalendarFlaresForLockedMonths = 0.5f;
    public const float CalendarFlaresForUnlockedMonths = 1f;
    public const float CalendarShowHideFadeDuration = 0.1f;
    public const float ToastShowingDuration = 5f;
    public const float ToastRequestWithoutInternetShowDelay = 0.3f;

    public const string MonthForCupScreen = "month_{0}_year_in_sentence";
    public const string CupDescription = "dc_complete_reward";
    public const string LoseScreenProgressTitle = "dc_losescreen_title";
    public const string ToastCupScreenDescriptionError = "dc_win_toast_description";
    public const string ToastCupScreenDescriptionOffline = "dc_win_toast_offline_description";
    public const float BannerContentProgressBarMinProgressValue = 0.95f;
    public const float BannerContentProgressBarMaxProgressValue = 0.95f;

    // The star fly-in and the month wave of the calendar's show sequence.
    public const float StarFlyAnimationDuration = 0.6f;
    public const float StarFlyMiddleAnimationDuration = 0.2f;
    public const float StarFlyBackHideDuration = 0.4f;
    /// <summary>
    /// InSine starts slowly and speeds up, while OutCubic below starts fast and slows down.
    /// </summary>
    public const Ease StarFlyAnimationEase = Ease.InSine;
    public const Ease StarFlyMiddleAnimationEase = Ease.OutCubic;
    public const float DayShowAnimationDelay = 0.005f;
    public const float DayShowAnimationDuration = 0.8f;

    // The trophy window and the trophy picture's placeholder.
    public const float CupShowBackFadeDuration = 0.4f;
    public const float CupShowCupMovingDuration = 0.6f;
    public const float CupShowScreenElementsMovingDuration = 0.6f;
    /// <summary>
    /// A move of 0.6 s begun after this delay ends 0.4 + 0.6 = 1.0 s from the start, so lengthening
    /// either one lengthens the whole.
    /// </summary>
    public const float CupShowScreenElementsMovingDelay = 0.4f;
    public const float CupShowAnimationDuration = 0.4f;
    public const Ease CupShowAnimationEase = Ease.InOutCubic;
    public const float CupStarProgressBarScaleTablet = 1.1f;
    public const float CupStarProgressBarScaleAnimationTablet = 1.5f;
    public const float CupStarProgressBarScaleAnimation = 1.3f;
    public const float WinScreenStarProgressFilling = 1f;
    public const float PlaceholderToCupTransitionDuration = 0.3f;
    public const float PlaceholderShowDuration = 0.3f;
    public const float PlaceholderMoveDuration = 1.2f;
    public const float PlaceholderMoveDistance = 375f;
    public const int PlaceholderAnimationIterationCount = 5;

    /// <summary>Tolerance of every test whether a day's progress is 1.</summary>
    public static readonly float Epsilon = 1e-6f;

    /// <summary>
    /// White with zero alpha, so fading its alpha up to 1 passes through clear white and not grey.
    /// Color is a struct, which C# does not allow as a const.
    /// </summary>
    public static readonly Color WhiteClear = new(1f, 1f, 1f, 0f);

    /// <summary>
    /// Tests distance from 1 on both sides, so float rounding does not keep a finished day open:
    /// 0.9999995 is about 5e-7 away and passes, while 0.99999 is about 1e-5 away and fails. It is
    /// not an "at least 1" test, so 1.01 fails too, and so does NaN.
    /// </summary>
    public static bool IsComplete(float progress) => Math.Abs(1f - progress) <= Epsilon;
}
