namespace Talvonar.Stats;

/// <summary>The layout a statistics file says it was written in.</summary>
internal sealed class SerializationDescription
{
    public List<SerializationDescriptionClass> Classes = new();

    public SerializationDescriptionClass? GetClass(byte marker) => Classes.Find(c => c.Id == marker);
}
