using Hostbridge;
using Talvonar.Themes;

namespace Talvonar.Stats;

// The filter lists with their texts, and the settings the windows read through the manager.
public sealed partial class StatsManager
{
    public bool IsDifficultiesAvailable => Settings.IsDifficultiesAvailable;

    public List<string?> GetTimeFiltersLocalized() => GetTimeFilters().Select(GetTimeFilterLocalization).ToList();

    public List<string?> GetModeFiltersLocalized(bool all) => GetGameTypes(all).Select(GetModeFilterLocalization).ToList();

    public List<string?> GetDifficultiesLocalized(bool withAll) => Settings.GetDifficulties(withAll).Select(d => GetTextLocalized(d.LocalizationKey ?? "")).ToList();

    public List<StatsParameterDifficultFilter> GetDifficultFilters(bool withAll) => Settings.GetDifficulties(withAll);

    public StatsParameterDifficultFilter? GetDefaultDifficulty() => Settings.GetDefaultDifficulty();

    public Sprite? GetParameterIcon(StatsItemType type) => Settings.GetParameterIcon(type);

    /// <summary>The difficulty colours; with <paramref name="replaceAll"/> the all-difficulties entry takes the theme's main statistics colour.</summary>
    public List<Color> GetDifficultFilterColors(bool withAll, bool replaceAll) =>
        Settings.GetDifficultColors(withAll, replaceAll && ThemeManager.GetColorStatic(nameof(StatsThemeColorsKey.stats_main), out Color main) ? main : null);

    /// <summary>A number in the language's format, with the language's digits.</summary>
    public string GetNumberString(int value, string pattern) =>
        GetTextFixed(Localization?.NumberFormatter?.FormatNumber(value, pattern) ?? value.ToString(pattern, System.Globalization.CultureInfo.CurrentCulture));
}
