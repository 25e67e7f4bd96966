namespace Talvonar.Stats;

/// <summary>The stored layout of one record class.</summary>
internal sealed class SerializationDescriptionClass
{
    public byte Id;
    public byte FieldCount;
    public SerializationDescriptionClassField[] Fields = [];
}
