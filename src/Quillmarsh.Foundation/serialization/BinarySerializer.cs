using System.Text;

namespace Talvonar.DataManagement;

/// <summary>
/// Texts as UTF-8 bytes; everything else in the object-graph format (MS-NRBF). Reading never loads a
/// type named by the data: graphs are mapped onto the asked type only, and anything else reads as
/// the default, since these bytes come from other devices and the cloud.
/// </summary>
public sealed class BinarySerializer : IBinarySerializer
{
    /// <summary>The bytes; null when the value holds a type the format does not carry.</summary>
    /// <exception cref="ArgumentException">The value is an absent text.</exception>
    public byte[]? Serialize<T>(T value)
    {
        if (typeof(T) == typeof(string))
        {
            return value is string text ? Encoding.UTF8.GetBytes(text) : throw new ArgumentException("An absent text has no bytes.", nameof(value));
        }

        ArgumentNullException.ThrowIfNull(value);
        try
        {
            return ObjectGraph.Write(value);
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The value; the default for none, bad or cut data, or a graph of another type.</summary>
    public T Deserialize<T>(byte[]? bytes, T defaultValue)
    {
        if (bytes is null)
        {
            return defaultValue;
        }

        if (typeof(T) == typeof(byte[]))
        {
            return (T)(object)bytes;
        }

        if (typeof(T) == typeof(string))
        {
            return (T)(object)Encoding.UTF8.GetString(bytes);
        }

        return ObjectGraph.TryRead(bytes, out T? value) ? value! : defaultValue;
    }
}
