using Talvonar.Json;

namespace Talvonar.Extensions;

internal static class SystemStringExt
{
    private static readonly HostbridgeJsonProvider HostbridgeJson = new();
    private static readonly NimbicJsonProvider NimbicJson = new();

    /// <summary>The text read by the general JSON library; the default for a none or empty text.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is not JSON of the type.</exception>
    public static T? ParseJsonNimbic<T>(this string? text) => string.IsNullOrEmpty(text) ? default : NimbicJson.FromJson<T>(text);

    /// <summary>The text read by the engine JSON utility.</summary>
    /// <exception cref="ArgumentException">The text is not JSON of a record of the type.</exception>
    public static T ParseHostbridgeJson<T>(this string text) => HostbridgeJson.FromJson<T>(text);

    /// <summary>The value of that name; a name the enumeration lacks raises the parse error.</summary>
    public static T ParseToEnum<T>(this string text)
        where T : struct, Enum => Enum.Parse<T>(text);
}
