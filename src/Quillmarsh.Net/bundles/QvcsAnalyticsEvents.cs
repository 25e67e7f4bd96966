namespace Talvonar.QVCS;

public enum QvcsAnalyticsEvents
{
    game_handled_exception = 0,
}
