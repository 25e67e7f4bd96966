/*
 * Plugin session texts are matched to these exact names, underscore included.
 */
namespace Talvonar.Wrappers;

public enum TalvSessionState
{
    started = 0,
    merged = 1,
    may_stop = 2,
    stopped = 3,
}
