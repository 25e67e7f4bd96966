namespace Talvonar.Sync.Cloud;

public enum RetryState
{
    Stopped = 0,
    WaitTime = 1,
    WaitCallback = 2,
}
