namespace Talvonar.Stats;

/// <summary>The game types statistics are kept by; `All` only filters queries.</summary>
public enum StatsGameType
{
    All = -1,
    Classic = 0,
    DC = 1,
    Events = 2,
}
