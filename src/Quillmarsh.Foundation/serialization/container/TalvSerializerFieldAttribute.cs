namespace Talvonar.Serializer;

/// <summary>A field's index in its class's description, from 1 up; an index keeps its meaning and type for good.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TalvSerializerFieldAttribute : Attribute
{
    public TalvSerializerFieldAttribute(byte fieldIndex)
    {
        if (fieldIndex == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(fieldIndex), "Field indexes start at 1.");
        }

        FieldIndex = fieldIndex;
    }

    public byte FieldIndex { get; }
}
