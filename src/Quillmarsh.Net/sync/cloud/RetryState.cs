/*
 * Separates a pending delay, which can be cancelled, from a pending answer.
 */
namespace Talvonar.Sync.Cloud;

internal enum RetryState
{
    Stopped = 0,
    WaitTime = 1,
    WaitCallback = 2,
}
