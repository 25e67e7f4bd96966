namespace Talvonar.Serializer;

/// <summary>Marks a root class: its container id and version go into the header.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TalvSerializerContainerAttribute(ushort containerId, byte classId, ushort containerVersion)
    : TalvSerializerClassAttribute(classId)
{
    public ushort ContainerId { get; } = containerId;

    public ushort ContainerVersion { get; } = containerVersion;
}
