/*
 * Kinds of failure, written as numbers in the fallback data's text forms.
 */
namespace Talvonar.Core;

public enum FallbackReason
{
    None = 0,
    Storage = 10001,
    Network = 10002,
    Exception = 10003,
    Message = 10004,
    Server = 10005,
}
