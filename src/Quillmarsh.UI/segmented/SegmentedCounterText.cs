using System.Globalization;
using Talvonar.Localization;

namespace Talvonar.Ui;

/// <summary>A counter as a segment shows it: decimal digits, shaped for right-to-left languages.</summary>
internal static class SegmentedCounterText
{
    public static string For(int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        var localization = LocalizationControllerBase.Instance;
        return localization is { IsArabic: true } ? ArabicSupport.Fix(text, false, localization.UseHindu) : text;
    }
}
