using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// Whether the developer tools are on for a run: always in a debug build, otherwise only when the starting
/// program switches them on (the desktop's "--developer"). Never in a plain release run.
/// </summary>
public static class DeveloperTools
{
    public static bool Enabled => IsDebugBuild || EngineLocal<Switch>.OfCurrent(static () => new Switch()).On;

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    /// <summary>Switches the tools on for the engine's run; call before the application context is set up.</summary>
    public static void Enable(Engine engine) => EngineLocal<Switch>.Of(engine, static _ => new Switch()).On = true;

    private sealed class Switch
    {
        public bool On;
    }
}
