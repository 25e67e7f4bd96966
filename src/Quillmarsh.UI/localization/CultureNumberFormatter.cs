/*
 * Keeps a ready-made culture that the FormatNumber overloads use through Format.
 * ConfigureCultureInfo builds it from the provider's separators, first in the constructor, and has
 * to be called again after a language switch, as LocalizationControllerBase does.
 */
using System.Globalization;

namespace Talvonar.Localization;

/// <summary>Formats numbers as English does, with the group and decimal separators of the current language.</summary>
public class CultureNumberFormatter
{
    private const string IntegerPattern = "N0";
    private const string FractionPattern = "N2";

    private readonly ILocalizationFileProvider _provider;
    private CultureInfo _actualCultureInfo = CultureInfo.InvariantCulture;

    public CultureNumberFormatter(ILocalizationFileProvider provider)
    {
        _provider = provider;
        ConfigureCultureInfo();
    }

    public void ConfigureCultureInfo()
    {
        // Starts from a fresh English culture, so the previous language's separators do not linger
        // when the new one has none; false ignores the user's own system number settings.
        var culture = new CultureInfo("en", false);
        string? group = _provider.GetSeparator(SeparatorType.NumberGroupSeparator);
        if (!string.IsNullOrEmpty(group))
        {
            culture.NumberFormat.NumberGroupSeparator = group;
        }

        string? decimalSeparator = _provider.GetSeparator(SeparatorType.NumberDecimalSeparator);
        if (!string.IsNullOrEmpty(decimalSeparator))
        {
            culture.NumberFormat.NumberDecimalSeparator = decimalSeparator;
        }

        _actualCultureInfo = culture;
    }

    public string FormatNumber(int number, string pattern = IntegerPattern) => Format(number, pattern);

    public string FormatNumber(long number, string pattern = IntegerPattern) => Format(number, pattern);

    public string FormatNumber(float number, string pattern = FractionPattern) => Format(number, pattern);

    /// <summary>
    /// With "." for groups and "," for decimals, 1234.5 gives "1.234,50" under the default pattern.
    /// </summary>
    public string FormatNumber(double number, string pattern = FractionPattern) => Format(number, pattern);

    // A pattern that is not a numeric format falls back to the default one rather than failing the caller.
    private string Format<T>(T number, string pattern)
        where T : IFormattable
    {
        try
        {
            return number.ToString(pattern, _actualCultureInfo);
        }
        catch (FormatException)
        {
            // "D3", for example, is valid for an int but throws for a double, which is then
            // written with N2.
            return number.ToString(number is int or long ? IntegerPattern : FractionPattern, _actualCultureInfo);
        }
    }
}
