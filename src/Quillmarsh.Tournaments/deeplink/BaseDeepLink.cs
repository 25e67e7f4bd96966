/*
 * Parses an app link into scheme, target and parameters and turns it away unless the caller listed
 * its target. ParseDeepLink checks the text against the pattern, lower-cases it, cuts it at the
 * first colon and question mark, then lets IsTargetDeepLink decide between the link and null.
 * GetDeeplinkParameters does the splitting of the query part, and ToString joins the pieces again.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Talvonar.Tournaments;

/// <summary>An app deep link: scheme, target and parameters, accepted only for the targets it is asked for.</summary>
internal class BaseDeepLink
{
    public const char ParametersDelimiter = '&';
    public const char ValueDelimiter = '=';
    public const char SchemeDivider = ':';
    public const char ParametersStart = '?';
    public const int SplitterLength = 3;
    public const string Pattern = @"(?![https?])\w+:\/\/.+";

    /// <summary>
    /// A search that passes the one-second limit throws RegexMatchTimeoutException, which
    /// IsDeepLink does not catch.
    /// </summary>
    private static readonly Regex Matcher = new(Pattern, RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    public string UrlScheme { get; private set; } = "";

    public string Target { get; private set; } = "";

    public List<string>? SupportedTargets { get; private set; }

    public Dictionary<string, string?>? Parameters { get; private set; }

    public static bool IsDeepLink(string? deeplink) => deeplink is not null && Matcher.IsMatch(deeplink);

    public static T? ParseDeepLink<T>(string? deeplink, List<string>? supportedTargets)
        where T : BaseDeepLink, new()
    {
        if (!IsDeepLink(deeplink))
        {
            return null;
        }

        // Parameter keys and values are lower-cased too. Targets are compared ordinally, so
        // supportedTargets must hold lower-case names.
        string text = deeplink!.ToLower(CultureInfo.InvariantCulture);
        var link = new T { SupportedTargets = supportedTargets };
        int colon = text.IndexOf(SchemeDivider, StringComparison.Ordinal);
        int question = text.IndexOf(ParametersStart, StringComparison.Ordinal);
        link.UrlScheme = text[..colon];
        int start = Math.Min(colon + SplitterLength, text.Length);
        if (question < 0)
        {
            link.Target = text[start..];
        }
        else
        {
            link.Target = question > start ? text[start..question] : "";
            link.Parameters = GetDeeplinkParameters(text[(question + 1)..]);
        }

        return link.IsTargetDeepLink() ? link : null;
    }

    /// <summary>Each key is kept once: a key that comes again keeps its first value.</summary>
    public static Dictionary<string, string?>? GetDeeplinkParameters(string? parametersStr)
    {
        // A link that ends in a bare question mark therefore has null Parameters, not an empty
        // dictionary.
        if (string.IsNullOrEmpty(parametersStr))
        {
            return null;
        }

        var parameters = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (string part in parametersStr.Split(ParametersDelimiter))
        {
            // Only the first equals sign splits, so "a=b=c" gives key "a" and value "b=c". Both
            // "a" and "a=" give a null value, and "=5" is dropped for want of a key.
            int equals = part.IndexOf(ValueDelimiter, StringComparison.Ordinal);
            if (equals == 0)
            {
                continue;
            }

            (string key, string? value) = equals < 0 ? (part, null)
                : equals == part.Length - 1 ? (part[..equals], null)
                : (part[..equals], part[(equals + 1)..]);
            parameters.TryAdd(key, value);
        }

        return parameters;
    }

    public bool IsTargetDeepLink() => SupportedTargets is not null && SupportedTargets.Contains(Target, StringComparer.Ordinal);

    /// <summary>
    /// True with a null value means the key was present without a value; false means it was absent.
    /// </summary>
    public bool TryGetParameter(string key, out string? value)
    {
        value = null;
        return Parameters is not null && Parameters.TryGetValue(key, out value);
    }

    public override string ToString()
    {
        var text = new StringBuilder().Append(UrlScheme).Append("://").Append(Target);
        bool first = true;
        foreach ((string key, string? value) in Parameters ?? [])
        {
            // A null value appends nothing, so a parameter read from "a" is written back as "a=".
            text.Append(first ? ParametersStart : ParametersDelimiter).Append(key).Append(ValueDelimiter).Append(value);
            first = false;
        }

        return text.ToString();
    }
}
