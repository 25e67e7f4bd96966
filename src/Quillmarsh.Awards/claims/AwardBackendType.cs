namespace Talvonar.Awards;

/// <summary>The catalogue's award type texts; the value names are the texts.</summary>
public enum AwardBackendType
{
    liveops = 0,
    tournaments = 1,
    dc = 2,
}
