namespace Talvonar.Qoms;

/// <summary>The module's analytics events, sent by value name.</summary>
public enum QomsAnalyticsEvents
{
    game_handled_exception = 0,
}
