using Hostbridge;

namespace Talvonar.Log;

/// <summary>A logger that writes to the engine's log channels.</summary>
internal sealed class HostbridgeLog : ITalvLogger
{
    public void Log(object message) => EngineLog.Info(message);

    public void LogWarning(object message) => EngineLog.Warning(message);

    public void LogError(object message) => EngineLog.Error(message);

    /// <summary>Writes nothing: asserts are not reported through this logger.</summary>
    public void LogAssert(object message)
    {
    }

    public void LogException(Exception exception) => EngineLog.Exception(exception);
}
