/*
 * Turns a time span into a short countdown text, using unit labels cached for the current
 * language. Update fills the labels and runs on every language change but not in the constructor,
 * so it has to be called once before FormatTime can show labels. FormatTime picks two neighbouring
 * units by the size of the span and joins them in left-to-right or Arabic order.
 */
using System.Globalization;
using Talvonar.Localization;

namespace Talvonar.Tournaments;

/// <summary>
/// Countdown texts of the module: a time span as its two largest units with localised labels. Arabic puts
/// the small unit first, since the engine draws the shaped line left to right.
/// </summary>
internal sealed class FormatterUtils
{
    public const string TournamentTimeFormatD = "tournaments_active_timer_d";
    public const string TournamentTimeFormatH = "tournaments_active_timer_h";
    public const string TournamentTimeFormatM = "tournaments_active_timer_m";
    public const string TournamentTimeFormatS = "tournaments_active_timer_s";
    public const int HourInMinutes = 60;
    public const int DayInMinutes = 1440;

    private readonly LocalizationControllerBase _controller;
    private string _TimeD = string.Empty;
    private string _TimeH = string.Empty;
    private string _TimeM = string.Empty;
    private string _TimeS = string.Empty;

    public FormatterUtils(LocalizationControllerBase controller)
    {
        _controller = controller;
        _controller.OnLanguageChange += Update;
    }

    /// <summary>Reads the unit labels again, e.g. once the module's own texts were added.</summary>
    public void Update()
    {
        _TimeD = Label(TournamentTimeFormatD);
        _TimeH = Label(TournamentTimeFormatH);
        _TimeM = Label(TournamentTimeFormatM);
        _TimeS = Label(TournamentTimeFormatS);
    }

    public string FormatTime(TimeSpan span)
    {
        // Only negative spans give an empty text; a zero span still shows 0 minutes and 00
        // seconds. Smaller units are cut, not rounded: 1500 minutes becomes 1 day and 01 hour, 90
        // minutes becomes 1 hour and 30 minutes.
        if (span.TotalMinutes < 0)
        {
            return string.Empty;
        }

        (int big, string bigLabel, int small, string smallLabel) = span.TotalMinutes >= DayInMinutes
            ? (span.Days, _TimeD, span.Hours, _TimeH)
            : span.TotalMinutes >= HourInMinutes
                ? (span.Hours, _TimeH, span.Minutes, _TimeM)
                : (span.Minutes, _TimeM, span.Seconds, _TimeS);

        if (!_controller.IsArabic)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}{1} {2:00}{3}", big, bigLabel, small, smallLabel);
        }

        if (!_controller.UseHindu)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0}{1:00} {2}{3}", smallLabel, small, bigLabel, big);
        }

        // The numbers are shaped on their own because Label has already shaped the unit labels;
        // passing the joined text through Fix would shape those twice.
        string smallNumber = ArabicSupport.Fix(string.Format(CultureInfo.InvariantCulture, "{0:00}", small));
        string bigNumber = ArabicSupport.Fix(string.Format(CultureInfo.InvariantCulture, "{0}", big));
        return smallLabel + smallNumber + " " + bigLabel + bigNumber;
    }

    private string Label(string key)
    {
        string text = _controller.GetValueByKey(key);
        return _controller.IsArabic ? ArabicSupport.Fix(text, false, _controller.UseHindu) : text;
    }
}
