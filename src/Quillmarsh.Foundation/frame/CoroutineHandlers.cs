using Hostbridge;

namespace Quillmarsh;

/// <summary>A scene context's host for the frame-stepped routines of plain services; it has nothing of its own.</summary>
public sealed class CoroutineHandlers : SceneBehaviour
{
}
