namespace Talvonar.Serializer;

/// <summary>A record's class id in container descriptions and root markers, below 200.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public class TalvSerializerClassAttribute : Attribute
{
    public TalvSerializerClassAttribute(byte classId)
    {
        if (classId is 0 or >= 200)
        {
            throw new ArgumentOutOfRangeException(nameof(classId), "Class ids run from 1 to 199.");
        }

        ClassId = classId;
    }

    public byte ClassId { get; }
}
