/*
 * Orders the stages of a service's start, from untouched to ready.
 */
namespace Talvonar.Core;

internal enum InitState
{
    None = 0,
    Started = 1,
    Initialized = 2,
}
