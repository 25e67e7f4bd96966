namespace Talvonar.Stats;

/// <summary>The first four bytes of the statistics file.</summary>
internal sealed class SerializationHeader
{
    public ushort Version;

    /// <summary>The number of class descriptions that follow.</summary>
    public ushort DescriptionLength;
}
