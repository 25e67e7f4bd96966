namespace Talvonar.Stats;

public enum StatsAnalyticsWhatsNewAction
{
    later = 0,
    view = 1,
    back = 2,
}
