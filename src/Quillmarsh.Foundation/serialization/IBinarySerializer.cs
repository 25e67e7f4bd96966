namespace Talvonar.DataManagement;

/// <summary>Turns object graphs into bytes and back.</summary>
public interface IBinarySerializer
{
    byte[]? Serialize<T>(T value);

    T Deserialize<T>(byte[]? bytes, T defaultValue);
}
