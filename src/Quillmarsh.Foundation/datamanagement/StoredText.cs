using System.Globalization;
using Talvonar.Json;

namespace Talvonar.DataManagement;

/// <summary>
/// The stored text of a value: primitives and texts in invariant-culture text ("True" and "False"
/// for bools), everything else as JSON of the store's JSON provider.
/// </summary>
internal static class StoredText
{
    public static bool IsSimpleType(Type type) => type.IsPrimitive || type == typeof(string);

    public static string From<T>(T value, IJsonProvider json)
    {
        if (!IsSimpleType(typeof(T)))
        {
            return json.ToJson(value);
        }

        return value is null ? "" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }

    /// <exception cref="FormatException">The text is not a value of the simple type.</exception>
    public static T To<T>(string text, IJsonProvider json) =>
        IsSimpleType(typeof(T)) ? (T)Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture) : json.FromJson<T>(text);
}
