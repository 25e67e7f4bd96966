namespace Talvonar.DataManagement;

/// <summary>The object-graph format (MS-NRBF) for the closed set of types our records use.</summary>
public static class ObjectGraph
{
    /// <exception cref="NotSupportedException">The value holds a type the format does not carry here.</exception>
    internal static byte[] Write<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return ObjectGraphWriter.Write(value, value.GetType());
    }

    /// <summary>False for bytes that are not a graph of the type.</summary>
    public static bool TryRead<T>(byte[] bytes, out T? value) => TryRead(bytes, out value, out _);

    /// <summary>False, with the reason, for bytes that are not a graph of the type.</summary>
    internal static bool TryRead<T>(byte[] bytes, out T? value, out string? error)
    {
        value = default;
        error = null;
        try
        {
            if (ObjectGraphReader.Read(bytes, typeof(T)) is T read)
            {
                value = read;
                return true;
            }

            error = $"the graph holds no {typeof(T).Name}";
            return false;
        }
        catch (Exception e) when (e is FormatException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}
