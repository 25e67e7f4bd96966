using Hostbridge;

namespace Talvonar.Wrappers;

/// <summary>
/// Reads a plugin message's data into its record with the engine's JSON utility. Data that is no record
/// of that shape is refused instead of thrown: a throw would end the message's delivery to every later
/// listener.
/// </summary>
internal static class MessageRecord
{
    public static bool TryRead<T>(string? data, out T record)
        where T : class, new()
    {
        try
        {
            record = EngineJson.FromJson<T>(data ?? "") ?? new T();
            return true;
        }
        catch (ArgumentException)
        {
            record = new T();
            return false;
        }
    }
}
