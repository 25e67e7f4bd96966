/*
 * Lets callers log five kinds of message without knowing where they go.
 */
namespace Talvonar.Log;

internal interface ITalvLogger
{
    void Log(object message);

    void LogWarning(object message);

    void LogError(object message);

    void LogAssert(object message);

    void LogException(Exception exception);
}
