namespace Talvonar.Stats;

public enum StatsServerTarget
{
    Develop = 0,
    Release = 1,
}
