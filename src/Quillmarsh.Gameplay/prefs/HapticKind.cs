/*
 * Kinds of request passed to HapticManager.Haptic, whose empty body ignores them.
 */
namespace Quillmarsh;

internal enum HapticKind
{
    Selection = 0,
    Success = 1,
    Warning = 2,
    Failure = 3,
    None = 4,
}
