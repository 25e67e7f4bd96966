/*
 * Turns keys, numbers, times and enum values into display text. The specific methods choose a key
 * and pass it to one of two GetTextLocalized overloads: one returns the stored text and shapes it
 * on request, the other fills a format and shapes the finished result. While there is no
 * localisation, texts come out empty, and numbers and percentages fall back to .NET formatting.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Utils;
using Loc = Talvonar.Stats.StatsManager.Loc;

namespace Talvonar.Stats;

/// <summary>
/// The module's texts: localised by key, filled with arguments, shaped for right-to-left languages. It keeps
/// nothing but the way to the game's localisation, which exists only once the manager is started.
/// </summary>
internal sealed class StatsTextLookup
{
    private const string _PercentPattern = "0.##";

    private readonly Func<ILocalizationController?> _localization;

    public StatsTextLookup(Func<ILocalizationController?> localization) => _localization = localization;

    public ILocalizationController? Localization => _localization();

    /// <summary>
    /// A bool as second argument selects this overload and is never a format argument.
    /// </summary>
    public string? GetTextLocalized(object key, bool withFix = false)
    {
        string text = Localization?.GetValueByKey(key.ToString() ?? "") ?? "";
        return withFix ? GetTextFixed(text) : text;
    }

    // Every argument form catches a text whose format does not fit its arguments; the window shows no text instead.
    public string? GetTextLocalized(object key, params object?[] args)
    {
        try
        {
            string format = Localization?.GetValueByKey(key.ToString() ?? "") ?? "";
            return GetTextFixed(string.Format(CultureInfo.CurrentCulture, format, args));
        }
        catch (FormatException e)
        {
            string what = args.Length == 1 ? "1 arg" : args.Length + " args";
            EngineLog.Error($"[Stats][Localization] GetTextLocalized ({what}). exception. key: '{key}',  arg: '{string.Join("', '", args)}' {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Only Arabic is changed. Parts of a larger text should be passed in unshaped, so that shaping
    /// runs once over the whole.
    /// </summary>
    public string GetTextFixed(string text) => Localization is { IsArabic: true } l ? ArabicSupport.Fix(text, false, l.UseHindu) : text;

    /// <summary>A number in the language's format, with the language's digits.</summary>
    public string GetNumberString(int value, string pattern) =>
        GetTextFixed(Localization?.NumberFormatter?.FormatNumber(value, pattern) ?? value.ToString(pattern, CultureInfo.CurrentCulture));

    /// <summary>
    /// At most two decimals, without trailing zeros: 12.5 gives "12.5" and 7 gives "7" in the
    /// fallback. The result is not shaped; GetPercentLocalized shapes it together with its mask.
    /// </summary>
    public string GetPercentString(float percent) =>
        Localization?.NumberFormatter?.FormatNumber(percent, _PercentPattern) ?? percent.ToString(_PercentPattern, CultureInfo.InvariantCulture);

    public string? GetPercentLocalized(float percent) => GetTextLocalized(Loc.MaskPercent, GetPercentString(percent));

    /// <summary>
    /// Below an hour the arguments are minutes and seconds, otherwise hours, minutes and seconds:
    /// 3599 gives 59 and 59, 3725 gives 1, 2 and 5.
    /// </summary>
    public string? GetTimeLocalized(int sec) =>
        sec < 3600 ? GetTextLocalized(Loc.MaskTimeMin, sec / 60, sec % 60) : GetTextLocalized(Loc.MaskTimeHours, sec / 3600, sec / 60 - sec / 3600 * 60, sec % 60);

    public string? GetTimeFilterLocalization(StatsTimeFilter filter) => GetTextLocalized(filter switch
    {
        StatsTimeFilter.Last7 => Loc.FilterPeriod7Days,
        StatsTimeFilter.Last30 => Loc.FilterPeriod30Days,
        StatsTimeFilter.Last180 => Loc.FilterPeriod180Days,
        StatsTimeFilter.AllTime => Loc.FilterPeriodAllTime,
        _ => throw new ArgumentException("[Stats][Localization] GetTimeFilterLocalization", nameof(filter)),
    }, true);

    public string? GetModeFilterLocalization(StatsGameType mode) => GetTextLocalized(mode switch
    {
        StatsGameType.All => Loc.FilterModeAll,
        StatsGameType.Classic => Loc.FilterModeClassic,
        StatsGameType.DC => Loc.FilterModeDC,
        StatsGameType.Events => Loc.FilterModeEvents,
        _ => throw new ArgumentException("[Stats][Localization] GetModeFilterLocalization", nameof(mode)),
    }, true);

    /// <summary>
    /// The key ends with the enum member's name, so renaming a StatsSection member also changes the
    /// key looked up.
    /// </summary>
    public string? GetSectionLocalized(StatsSection section) => GetTextLocalized(Loc.SectionTitleBase + section, true);

    public string? GetHighlightHeaderLocalized(StatsTimeFilter filter) =>
        GetTextLocalized(Loc.HighlightTitleBase + StatsTimeManipulator.GetDaysToManipulate(filter).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Any finished game selects the period text; hasButton only decides between the long and short
    /// text when there is none.
    /// </summary>
    public (string? Title, string? Description) GetStubLocalized(bool hasAnyFinishes, bool hasButton) =>
        (GetTextLocalized(Loc.StubTitle, true), GetTextLocalized(hasAnyFinishes ? Loc.StubDescPeriod : hasButton ? Loc.StubDescAll : Loc.StubDescAllShort, true));

    public string? GetMonthLocalized3(int month, bool withFix = false) => GetTextLocalized(Loc.Month3lBase + month.ToString(CultureInfo.InvariantCulture), withFix);

    public string? GetMonthLocalized1(int month) => GetTextLocalized(Loc.Month1lBase + month.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The key uses the English day name in lower case, such as "monday", whatever the current
    /// culture.
    /// </summary>
    public string? GetDayOfWeekLocalized(DayOfWeek day) => GetTextLocalized(Loc.Week1lBase + day.ToString().ToLowerInvariant());

    /// <summary>
    /// The month names go in unshaped because the formatting overload shapes the completed period.
    /// </summary>
    public string? GetPeriodLocalized(int day1, int month1, int day2, int month2) =>
        GetTextLocalized(Loc.MaskPeriodDayMonth, day1, GetMonthLocalized3(month1), day2, GetMonthLocalized3(month2));

    public string? GetPeriodLocalized(int year1, int year2) => GetTextLocalized(Loc.MaskPeriodYears, year1, year2);
}
