namespace Talvonar.Wrappers;

/// <summary>Sends one handled failure, as its message and stack trace, to the crash reporter.</summary>
public interface ITalvExceptionLogger
{
    void LogException(string message, string stackTrace);
}
