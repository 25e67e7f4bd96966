namespace Talvonar.Serializer;

/// <summary>One class entry: its id and its fields in written order.</summary>
internal sealed class SerializationDescriptionClass
{
    public byte Id { get; set; }

    public byte FieldCount { get; set; }

    public List<SerializationDescriptionClassField> Fields { get; } = [];
}
