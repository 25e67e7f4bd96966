namespace Talvonar.DataManagement;

/// <summary>The object-graph format (MS-NRBF) for the closed set of types our records use.</summary>
internal static class ObjectGraph
{
    /// <exception cref="NotSupportedException">The value holds a type the format does not carry here.</exception>
    internal static byte[] Write<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return ObjectGraphWriter.Write(value, value.GetType());
    }

    /// <summary>False for bytes that are not a graph of the type.</summary>
    internal static bool TryRead<T>(byte[] bytes, out T? value)
    {
        value = default;
        try
        {
            if (ObjectGraphReader.Read(bytes, typeof(T)) is T read)
            {
                value = read;
                return true;
            }

            return false;
        }
        catch (FormatException)
        {
            return false;
        }
        catch (NotSupportedException)
        {
            return false;
        }
    }
}
