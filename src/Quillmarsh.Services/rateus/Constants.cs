/*
 * Names the rules that can be set remotely and the values kept between sessions. The first group
 * mirrors the properties of RateUsConfig, apart from CustomSortingOrder, which has no key here.
 */
namespace Talvonar.RateUs;

/// <summary>Remote-configuration keys of the rules and the stored keys of the counters.</summary>
internal static class Constants
{
    public const string IsEnabled = "rate_us_enabled";
    public const string Impressions = "rate_us_impression";
    public const string Interval = "rate_us_interval";
    public const string PrevLevelCounted = "rate_us_prev_level_counted";
    public const string ActualLevelError = "rate_us_actual_level_error";
    public const string PrevLevelError = "rate_us_prev_level_error";
    public const string DaysAfterRate = "rate_us_days_after_rate";
    public const string DaysAfterCrash = "rate_us_days_after_crash";
    public const string DaysAfterAnr = "rate_us_days_after_anr";
    public const string CustomUi = "rate_us_custom_ui";

    /// <summary>
    /// Saved values are found only under the exact text, including the capital in
    /// "rate_last_show_Index", so changing a key loses what was stored under it.
    /// </summary>
    public const string RateShowingCount = "rate_showing_count";
    public const string RateActualImpressionIndex = "rate_actual_impression_index";
    public const string RateLastShowIndex = "rate_last_show_Index";
    public const string RateLevelFail = "rate_actual_level_fail_array";
    public const string RateTimeAfterShowingRate = "rate_time";
    public const string RateAlreadyRated = "rate_already_rated";
    public const string RatePreferredLanguageCode = "rate_preferred_language_code";
}
