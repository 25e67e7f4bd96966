namespace Talvonar.Awards;

/// <summary>The tabs the awards window offers.</summary>
[Flags]
public enum ActiveOptions
{
    None = 0,
    Challenges = 1,
    Events = 2,
}
