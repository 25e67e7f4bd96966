namespace Talvonar.Core;

public enum InitState
{
    None = 0,
    Started = 1,
    Initialized = 2,
}
