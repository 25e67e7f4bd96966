using Hostbridge;

namespace Talvonar.Core;

/// <summary>
/// Process-wide state of the foundation (the registry, the frame-service hosts, the screen facts) belongs
/// to one run of an engine; when another engine becomes current, that state starts afresh.
/// </summary>
internal static class EngineScope
{
    /// <summary>True, once, when the current engine differs from the one last seen through <paramref name="seen"/>.</summary>
    public static bool IsNewRun(ref Engine? seen)
    {
        Engine? current = Engine.Current;
        if (ReferenceEquals(current, seen))
        {
            return false;
        }

        seen = current;
        return true;
    }
}
