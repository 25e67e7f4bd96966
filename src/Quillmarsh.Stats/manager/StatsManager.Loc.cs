/*
 * Constants that name the texts of the statistics windows, with no logic or state of their own.
 * The string value is what a text lookup goes by, so a changed value has to be matched in the
 * localized texts, while renaming a constant touches C# code alone. As public constants they are
 * copied into calling assemblies at compile time, so those must be rebuilt after a change of
 * value.
 */
namespace Talvonar.Stats;

public sealed partial class StatsManager
{
    /// <summary>The module's text keys.</summary>
    public static class Loc
    {
        public const string StubTitle = "stats_stub_title";
        public const string StubDescAll = "stats_stub_desc_all";
        public const string StubDescAllShort = "stats_stub_desc_all_short";
        public const string StubDescPeriod = "stats_stub_desc_period";
        public const string FilterPeriod7Days = "stats_filter_period_7days";
        public const string FilterPeriod30Days = "stats_filter_period_30days";
        public const string FilterPeriod180Days = "stats_filter_period_180days";
        public const string FilterPeriodAllTime = "stats_filter_period_all";
        public const string FilterModeAll = "stats_filter_mode_all";
        public const string FilterModeClassic = "stats_filter_mode_classic";
        public const string FilterModeEvents = "stats_filter_mode_events";
        public const string FilterModeDC = "stats_filter_mode_dc";
        public const string FilterModeTournaments = "stats_filter_mode_tournaments";
        public const string UnitsGames = "stats_units_games";
        public const string UnitsGames1 = "stats_units_games_1";
        /// <summary>
        /// A name ending in Base holds a stem with a trailing underscore, completed by a suffix to
        /// make a key; changing one stem moves its whole family of keys.
        /// </summary>
        public const string SectionTitleBase = "stats_section_title_";
        /// <summary>
        /// Name and value can differ, as here with "percents", so search the texts by value.
        /// </summary>
        public const string MaskPercent = "stats_mask_percents";
        public const string HighlightTitleBase = "stats_highlight_title_";
        public const string MaskTimeMin = "stats_mask_time_min";
        public const string MaskTimeHours = "stats_mask_time_hours";
        public const string Month3lBase = "stats_month_3l_";
        public const string Month1lBase = "stats_month_1l_";
        public const string Week1lBase = "stats_week_1l_";
        public const string TrendBase = "stats_trend_";
        public const string MaskPeriodYears = "stats_mask_period_years";
        public const string MaskPeriodDayMonth = "stats_mask_period_day_month";
        public const string WindowTitle = "stats_window_title";
        public const string StubPlay = "stats_stub_play";
        public const string SeeAll = "stats_widget_see_all";
    }
}
