/*
 * Names the one analytics event of its namespace, with value 0.
 */
namespace Talvonar.QVCS;

internal enum QvcsAnalyticsEvents
{
    game_handled_exception = 0,
}
