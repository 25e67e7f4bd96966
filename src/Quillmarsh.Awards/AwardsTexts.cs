/*
 * Builds display strings in three steps: look up a text by key, fill in its values, then shape the
 * finished string with ArabicFix. Shaping comes last so that it covers the inserted values too.
 * Some methods return unshaped text, namely GetNewDateLocalized, LocalizeSectionHeader and
 * GetMonthLocalized without withFix, and leave that step to the caller. Lookups go through the
 * setup delegate on each call, so a language change shows in the next text, and a missing setup
 * yields empty strings.
 */
using System.Globalization;
using Hostbridge.Glyphmesh;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.Extensions;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Utils;
using static Talvonar.Awards.AwardsManager;

namespace Talvonar.Awards;

/// <summary>
/// The awards window's texts: from the localisation tables and the catalogue, shaped for right-to-left
/// display when the language is Arabic.
/// </summary>
internal sealed class AwardsTexts
{
    private readonly AwardsManager _owner;
    private readonly Func<AwardsManagerSetup?> _setup;

    public AwardsTexts(AwardsManager owner, Func<AwardsManagerSetup?> setup)
    {
        _owner = owner;
        _setup = setup;
    }

    public bool IsArabic => _setup()?.LocalizationController.IsArabic ?? false;

    /// <summary>
    /// IsArabic is true only with a setup present, which is why the second read can drop the null
    /// check.
    /// </summary>
    public string ArabicFix(string text) =>
        IsArabic && !string.IsNullOrEmpty(text) ? ArabicFixer.Fix(text, false, _setup()!.LocalizationController.UseHindu) : text;

    public string GetLocalization(AmLocalizationKeys key) => ArabicFix(Text(key.ToString()));

    public string GetLocalizedRetryTitle(bool isOffline) =>
        GetLocalization(isOffline ? AmLocalizationKeys.um_awards_toast_network_no_title : AmLocalizationKeys.um_awards_toast_network_bad_title);

    public string GetLocalizedRetryDescription(bool isOffline) =>
        GetLocalization(isOffline ? AmLocalizationKeys.um_awards_toast_network_no_desc : AmLocalizationKeys.um_awards_toast_network_bad_desc);

    public string GetDcCompleted() => GetLocalization(AmLocalizationKeys.um_awards_dc_completed);

    public string GetProgressTextLocalized(AwardChallengeModel award) => GetProgressTextLocalized(award.CurrentValue, award.RequiredValue);

    public string GetProgressTextLocalized(int current, int required) =>
        ArabicFix(Format(Text(nameof(AmLocalizationKeys.awards_challenges_progress)), current, required));

    /// <summary>
    /// The key is the prefix's name plus a two-digit month: month 3 with fullname looks up
    /// "month_full_03". Without the 00 format, months 1 to 9 would miss their keys.
    /// </summary>
    public string GetMonthLocalized(int month, bool fullname, bool withFix)
    {
        AmLocalizationKeys prefix = fullname ? AmLocalizationKeys.month_full_ : AmLocalizationKeys.month_short_;
        string text = Text(string.Format(CultureInfo.InvariantCulture, "{0}{1:00}", prefix, month));
        return withFix ? ArabicFix(text) : text;
    }

    /// <summary>
    /// Returns the date unshaped; a caller that displays it directly has to pass it through
    /// ArabicFix.
    /// </summary>
    public string GetNewDateLocalized(int day, int month, int year) =>
        Format(Text(nameof(AmLocalizationKeys.awards_date_mask)), day, month, year);

    public string GetCollectedDateTextLocalized(ulong endDateLong)
    {
        DateTime date = endDateLong.ToDateTimeFromUnix();
        // The Hijri calendar needs both Arabic and the controller's switch. Only the day, month
        // and year numbers differ; the mask is the same for both calendars.
        if (IsArabic && _setup()!.LocalizationController.UseHijriCalendar)
        {
            var hijri = new HijriCalendar();
            return ArabicFix(GetNewDateLocalized(hijri.GetDayOfMonth(date), hijri.GetMonth(date), hijri.GetYear(date)));
        }

        return ArabicFix(GetNewDateLocalized(date.Day, date.Month, date.Year));
    }

    public string GetYearLocalized(string year) => ArabicFix(year);

    /// <summary>
    /// An award missing from the catalogue gives an empty string. Tournament awards share one text
    /// from the localisation table, while the others take their title from their own catalogue
    /// entry, or an empty string if it has none.
    /// </summary>
    public string GetAwardLocalized(AbstractAwardModel award)
    {
        if (_owner.AwardsMetaManager?.ProvideMeta(award.AwardId) is not { } meta)
        {
            return "";
        }

        if (meta.Type == nameof(AwardBackendType.tournaments))
        {
            return GetLocalization(AmLocalizationKeys.tournaments_award_key);
        }

        return meta.Localization.TryGetValue(AwardsManager._AwardHeaderLocalizeKey, out string? title) ? ArabicFix(title) : "";
    }

    public string GetLocalizedTab(AwardsTabType tab)
    {
        // Lower-cases the enum name, so Events looks up "awards_tab_events". If the table has no
        // text, the key itself is shown, so the tab is not left blank.
        string key = nameof(AmLocalizationKeys.awards_tab_) + tab.ToString().ToLowerInvariant();
        string text = Text(key);
        return ArabicFix(string.IsNullOrEmpty(text) ? key : text);
    }

    public string LocalizeSectionHeader(string key) => Text(key);

    /// <summary>
    /// Connectivity is read once, so the toast type, title and description agree even if the
    /// connection changes meanwhile.
    /// </summary>
    public void ConfigureToastTexts(ToastControllerSettings toastSettings, out int toastType)
    {
        bool offline = !ApplicationUtils.IsInternetConnection;
        toastType = (int)(offline ? Analytics.ToastType.offline : Analytics.ToastType.error);
        toastSettings.TitleText = GetLocalizedRetryTitle(offline);
        toastSettings.DescriptionText = GetLocalizedRetryDescription(offline);
    }

    /// <summary>
    /// Returns the preferred height at the given width. The Arabic line fix has to come first,
    /// because the measurement reads text.text as that call leaves it.
    /// </summary>
    public float FixMultilineTextExtended(GlyphmeshText text, float width)
    {
        if (IsArabic)
        {
            text.FixArabicLines(true);
        }

        return text.GetPreferredValues(text.text, width, 0f).y;
    }

    /// <summary>
    /// Turns a missing setup or a null table value into an empty string, so callers can format and
    /// shape the result without null checks.
    /// </summary>
    private string Text(string key) => _setup()?.LocalizationController.GetValueByKey(key) ?? "";

    // A table text with the wrong placeholders shows as it is rather than failing the window.
    private static string Format(string format, params object[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
