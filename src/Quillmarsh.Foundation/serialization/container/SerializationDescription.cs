namespace Talvonar.Serializer;

/// <summary>The class entries a container describes, in the order read.</summary>
public sealed class SerializationDescription
{
    internal List<SerializationDescriptionClass> Classes { get; } = [];

    internal SerializationDescriptionClass? GetClass(byte id) => Classes.Find(c => c.Id == id);

    /// <summary>Per class id, what skipping its data takes; filled as skipping needs it.</summary>
    internal Dictionary<byte, ClassShape> Shapes { get; } = [];

    /// <summary>The fixed byte width of a class's data (null when it varies), and whether it holds itself.</summary>
    internal readonly record struct ClassShape(int? FixedSize, bool Recursive);
}
