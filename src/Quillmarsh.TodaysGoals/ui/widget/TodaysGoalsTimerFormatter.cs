/*
 * Turns a remaining time span into countdown text with localised units. Initialize sets the keys,
 * Reset looks up their texts and the language flags, and Format reuses them, so Reset must follow
 * Initialize and any change of language. Format remembers the last period and numbers, to tell the
 * caller when nothing has changed.
 */
using System.Globalization;
using Talvonar.Localization;

namespace TodaysGoals.Ui;

/// <summary>
/// The countdown text: hours and minutes while a minute or more is left, else minutes and seconds, each
/// number followed by its unit; rewritten only when the period or a number changes.
/// </summary>
public sealed class TodaysGoalsTimerFormatter
{
    private readonly ILocalizationController _localizationController;
    private string _hourKey = "";
    private string _minuteKey = "";
    private string _secondKey = "";
    private string _hourText = "";
    private string _minuteText = "";
    private string _secondText = "";
    private bool _isArabic;
    private bool _useHindu;
    private Period _period;
    private int _first;
    private int _second;
    private string _firstUnit = "";
    private string _secondUnit = "";

    public TodaysGoalsTimerFormatter(ILocalizationController localizationController) => _localizationController = localizationController;

    public enum Period
    {
        None = 0,
        Hours = 1,
        Minutes = 2,
    }

    public void Initialize(string hourKey, string minuteKey, string secondKey)
    {
        _hourKey = hourKey;
        _minuteKey = minuteKey;
        _secondKey = secondKey;
    }

    public void Reset()
    {
        // None equals no period that Format works out, so the next call writes the text and picks
        // the units anew.
        _period = Period.None;
        _isArabic = _localizationController.IsArabic;
        _useHindu = _localizationController.UseHindu;
        _hourText = _localizationController.GetValueByKey(_hourKey);
        _minuteText = _localizationController.GetValueByKey(_minuteKey);
        _secondText = _localizationController.GetValueByKey(_secondKey);
    }

    /// <summary>Formats the span; true when the text is unchanged (and left as it was).</summary>
    public bool Format(TimeSpan span, out string text)
    {
        text = "";
        // A negative span gives an empty text and false, and leaves the remembered numbers alone.
        if (span.TotalMinutes < 0)
        {
            return false;
        }

        bool hours = span.TotalMinutes >= 1;
        Period period = hours ? Period.Hours : Period.Minutes;
        int first = hours ? span.Hours : span.Minutes;
        int second = hours ? span.Minutes : span.Seconds;
        // The period must be compared too: one minute is 0 and 1 in Hours, one second is 0 and 1
        // in Minutes. On true the out text is empty, so the caller keeps the text it already
        // shows.
        if (period == _period && first == _first && second == _second)
        {
            return true;
        }

        if (period != _period)
        {
            _firstUnit = hours ? _hourText : _minuteText;
            _secondUnit = hours ? _minuteText : _secondText;
        }

        (_period, _first, _second) = (period, first, second);
        CultureInfo invariant = CultureInfo.InvariantCulture;
        if (!_isArabic)
        {
            // With units h, m and s, 1:05:30 gives "1h 05m" and 45 seconds gives "0m 45s".
            text = string.Format(invariant, "{0}{1} {2:00}{3}", first, _firstUnit, second, _secondUnit);
        }
        else if (_useHindu)
        {
            // In Arabic the smaller unit comes first and each unit stands before its number; here
            // each number also goes through ArabicSupport.Fix.
            text = _secondUnit + ArabicSupport.Fix(second.ToString("00", invariant)) + " " + _firstUnit + ArabicSupport.Fix(first.ToString(invariant));
        }
        else
        {
            text = string.Format(invariant, "{0}{1:00} {2}{3}", _secondUnit, second, _firstUnit, first);
        }

        return false;
    }
}
