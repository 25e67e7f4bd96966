namespace Talvonar.Qoms;

/// <summary>The module's analytics events, sent by value name.</summary>
internal enum QomsAnalyticsEvents
{
    game_handled_exception = 0,
}
