using Hostbridge;

namespace Talvonar.Wrappers;

/// <summary>The crash reporter while no native one is wired: each report becomes a line of the engine's error log.</summary>
public sealed class TalvExceptionLoggerHostbridge : ITalvExceptionLogger
{
    public void LogException(string message, string stackTrace) => EngineLog.Error("[crash] " + message + Environment.NewLine + stackTrace);
}
