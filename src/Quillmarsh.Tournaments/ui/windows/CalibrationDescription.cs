using System.Globalization;
using Hostbridge;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The calibration window's rich-text description: the text between "&lt;c_desc_h&gt;" and "&lt;/c_desc_h&gt;" in
/// the title colour, the rest at the description colour's alpha, the number of games left as {0}.
/// </summary>
internal static class CalibrationDescription
{
    public const string OpenTag = "<c_desc_h>";
    public const string CloseTag = "</c_desc_h>";

    /// <summary>The description for <paramref name="count"/> games left, in the current language and theme.</summary>
    public static string Build(TournamentsSettings settings, int count)
    {
        LocalizationControllerBase? localization = LocalizationControllerBase.Instance;
        string key = count == 1 ? settings.CalibrationOneLevelLeftKey : settings.CalibrationManyLevelsLeftKey;
        string raw = localization?.GetValueByKey(key, TournamentsLocalizationController.ProviderType) ?? key;
        // The module's colours come from its theme section; a theme without them keeps the text readable.
        return Build(raw, count, ThemeColors.Get("tn_title", UiPalette.Primary), ThemeColors.Get("tn_description", UiPalette.Ink2),
            localization?.IsArabic ?? false, localization?.UseHindu ?? false);
    }

    public static string Build(string raw, int count, Color title, Color description, bool rightToLeft, bool useHindu)
    {
        string highlight = string.Format(CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}>", (int)(title.r * 255), (int)(title.g * 255), (int)(title.b * 255));
        string alpha = string.Format(CultureInfo.InvariantCulture, "<alpha=#{0:X2}>", (int)(description.a * 255));
        int open = raw.IndexOf(OpenTag, StringComparison.Ordinal);
        int close = open < 0 ? -1 : raw.IndexOf(CloseTag, open + OpenTag.Length, StringComparison.Ordinal);
        string text;
        if (rightToLeft)
        {
            if (open < 0 || close < 0)
            {
                // Unshaped Arabic and a bare placeholder would both be shown as they are; shape the whole text instead.
                return alpha + ArabicSupport.Fix(Count(raw, count), false, useHindu);
            }

            string before = ArabicSupport.Fix(raw[..open], false, useHindu);
            // The number goes in before shaping, so it takes the language's digits and the placeholder cannot be torn apart.
            string inner = ArabicSupport.Fix(Count(raw[(open + OpenTag.Length)..close], count), false, useHindu);
            text = before + "\n" + highlight + inner + "</color>";
        }
        else
        {
            text = Count(raw.Replace(OpenTag, highlight).Replace(CloseTag, "</color>" + alpha), count);
        }

        return alpha + text;
    }

    // A translation with a stray brace must not break the window, so the placeholder is replaced, not formatted.
    private static string Count(string text, int count) =>
        count == 1 ? text : text.Replace("{0}", count.ToString(CultureInfo.InvariantCulture));
}
