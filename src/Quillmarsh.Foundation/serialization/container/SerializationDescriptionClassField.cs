namespace Talvonar.Serializer;

/// <summary>A type descriptor: the type code, the field index (top-level entries only) and a collection's nested descriptors.</summary>
internal sealed class SerializationDescriptionClassField
{
    public byte Id { get; set; }

    public byte Index { get; set; }

    public List<SerializationDescriptionClassField>? Subfields { get; set; }

    public bool IsCollection => TalvSerializer.IsCollection(Id, out _);

    public bool IsDefaultTypeField => TalvSerializer.IsDefaultType(Id);
}
