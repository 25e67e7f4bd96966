namespace Talvonar.Stats;

/// <summary>One stored field: its type or class code, and the element codes of a collection.</summary>
internal sealed class SerializationDescriptionClassField
{
    public byte Id;
    public byte[]? CollectionIds;
}
