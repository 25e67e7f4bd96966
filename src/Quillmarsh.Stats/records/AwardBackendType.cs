namespace Talvonar.Stats;

/// <summary>The kinds of award the awards module counts.</summary>
public enum AwardBackendType
{
    liveops = 0,
    tournaments = 1,
    dc = 2,
}
