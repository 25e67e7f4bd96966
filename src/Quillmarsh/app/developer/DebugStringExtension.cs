using Hostbridge;

namespace Quillmarsh;

/// <summary>Small text helpers for developer output: coloured rich text and enumeration names read back.</summary>
internal static class DebugStringExtension
{
    public static string Red(this string text) => Coloured(text, "red");

    public static string Green(this string text) => Coloured(text, "green");

    public static string Yellow(this string text) => Coloured(text, "yellow");

    public static string Blue(this string text) => Coloured(text, "blue");

    /// <summary>The value of that name; a name the enumeration lacks raises the parse error.</summary>
    public static T ParseToEnum<T>(string text)
        where T : struct, Enum => Enum.Parse<T>(text);

    /// <summary>The value of that name, or false and the default on any failure, logged when asked.</summary>
    public static bool TryParseToEnum<T>(string? text, out T value, bool logError)
        where T : struct, Enum
    {
        try
        {
            value = Enum.Parse<T>(text!);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            value = default;
            if (logError)
            {
                EngineLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Can't parse \"{0}\" to {1}", text, typeof(T).Name));
            }

            return false;
        }
    }

    private static string Coloured(string text, string colour) => "<color=" + colour + ">" + text + "</color>";
}
