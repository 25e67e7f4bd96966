/*
 * Exception type of its own for coroutine hosting, so callers can catch it apart from other
 * exceptions.
 */
namespace Talvonar.Utils;

internal sealed class CoroutineManagerException : Exception
{
    public CoroutineManagerException()
    {
    }

    public CoroutineManagerException(string message) : base(message)
    {
    }

    public CoroutineManagerException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
