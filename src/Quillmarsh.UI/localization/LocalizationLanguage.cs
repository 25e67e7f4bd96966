/*
 * Holds the code, country and script of a language and grades how closely two languages agree.
 * LocalizationFileSelector asks for full equality first and then for the partial matches, to rank
 * files for a device. Comparisons are ordinal, so both sides must be in the same case: the
 * constructors with arguments lower-case their values, and FixValues does it for values that came
 * in through the setters.
 */
using Talvonar.Wrappers;

namespace Talvonar.Localization;

/// <summary>
/// A language as files and devices name it. Its joined form (code, country and script in lower case with
/// nothing between them, "ptbr") is the language code the rest of localisation compares.
/// </summary>
[Serializable]
public class LocalizationLanguage : IEquatable<LocalizationLanguage>
{
    private string? _code;
    private string? _country;
    private string? _script;

    public LocalizationLanguage()
    {
    }

    public LocalizationLanguage(string? code, string? country, string? script)
    {
        _code = code?.ToLowerInvariant();
        _country = country?.ToLowerInvariant();
        _script = script?.ToLowerInvariant();
    }

    /// <summary>A device language, lower-cased; an absent part stays absent.</summary>
    public LocalizationLanguage(Language language)
        : this(language.Code, language.Country, language.Script)
    {
    }

    public string? Code
    {
        get => _code;
        // Stored as given; call FixValues before comparing if the value may hold capitals.
        set => _code = value;
    }

    public string? Country
    {
        get => _country;
        set => _country = value;
    }

    public string? Script
    {
        get => _script;
        set => _script = value;
    }

    /// <summary>
    /// Lower-cases the parts in place. The file selector calls it on the device language before
    /// matching, so the caller's object is changed.
    /// </summary>
    public void FixValues()
    {
        _code = _code?.ToLowerInvariant();
        _country = _country?.ToLowerInvariant();
        _script = _script?.ToLowerInvariant();
    }

    public bool IsValid() => !string.IsNullOrEmpty(_code) || !string.IsNullOrEmpty(_country) || !string.IsNullOrEmpty(_script);

    /// <summary>
    /// An absent script on either side is no match, even when both are absent.
    /// </summary>
    public bool IsMatchCodeAndScript(LocalizationLanguage other) =>
        IsMatchCode(other) && BothSet(_script, other._script) && string.Equals(_script, other._script, StringComparison.Ordinal);

    public bool IsMatchCodeAndCountry(LocalizationLanguage other) =>
        IsMatchCode(other) && BothSet(_country, other._country) && string.Equals(_country, other._country, StringComparison.Ordinal);

    /// <summary>
    /// Only this side must lack country and script: "pt" here matches a device with "pt" and "br",
    /// but not the other way round.
    /// </summary>
    public bool IsMatchOnlyOneCode(LocalizationLanguage other) =>
        string.IsNullOrEmpty(_country) && string.IsNullOrEmpty(_script) && IsMatchCode(other);

    public bool IsMatchCode(LocalizationLanguage other) =>
        BothSet(_code, other._code) && string.Equals(_code, other._code, StringComparison.Ordinal);

    public override string ToString() => string.Concat(_code, _country, _script);

    /// <summary>
    /// A null part and an empty part differ here, though ToString gives the same text for both.
    /// </summary>
    public bool Equals(LocalizationLanguage? other) =>
        ReferenceEquals(this, other)
        || other is not null
            && string.Equals(_code, other._code, StringComparison.Ordinal)
            && string.Equals(_country, other._country, StringComparison.Ordinal)
            && string.Equals(_script, other._script, StringComparison.Ordinal);

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || obj is not null && obj.GetType() == GetType() && Equals((LocalizationLanguage)obj);

    /// <summary>
    /// Built from the same parts as Equals; changing one while the object is a key in a hash table
    /// makes the entry hard to find again.
    /// </summary>
    public override int GetHashCode()
    {
        unchecked
        {
            int hash = _code?.GetHashCode(StringComparison.Ordinal) ?? 0;
            hash = (hash * 397) ^ (_country?.GetHashCode(StringComparison.Ordinal) ?? 0);
            return (hash * 397) ^ (_script?.GetHashCode(StringComparison.Ordinal) ?? 0);
        }
    }

    private static bool BothSet(string? a, string? b) => !string.IsNullOrEmpty(a) && !string.IsNullOrEmpty(b);
}
