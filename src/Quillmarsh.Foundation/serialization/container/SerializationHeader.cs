namespace Talvonar.Serializer;

/// <summary>The 18 header bytes that follow a container's format version.</summary>
internal struct SerializationHeader
{
    public ushort PayloadType;
    public ushort PayloadVersion;
    public uint DescriptionPointer;
    public ushort DescriptionLength;
    public uint ContentPointer;
    public uint ContentLength;
}
