using Hostbridge;

namespace Talvonar.Wrappers;

/// <summary>Reading plugin message data: records through the engine's JSON utility, and value names compared exactly.</summary>
internal static class PluginData
{
    /// <summary>The record in the text; false for a text that is not JSON of such a record (or is empty).</summary>
    public static bool TryRead<T>(string? data, out T record)
        where T : class
    {
        record = null!;
        try
        {
            record = EngineJson.FromJson<T>(data ?? "");
        }
        catch (ArgumentException)
        {
            return false;
        }

        return record is not null;
    }

    /// <summary>The enumeration value of exactly that name, letter case included; numbers are not names.</summary>
    public static bool TryParseName<T>(string? name, out T value)
        where T : struct, Enum
    {
        value = default;
        return name is not null && Enum.GetNames<T>().Contains(name, StringComparer.Ordinal) && Enum.TryParse(name, false, out value);
    }

    /// <summary>
    /// The options text of a plugin start: {"logs":True} or {"logs":False}, the boolean in the
    /// platform's text form (not JSON's), as the plugins read it.
    /// </summary>
    public static string OptionsJson(bool logs) => "{\"logs\":" + logs + "}";
}
