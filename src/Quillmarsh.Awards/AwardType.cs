namespace Talvonar.Awards;

/// <summary>The kind of an award: a daily-challenge month cup or a tournament event award.</summary>
public enum AwardType
{
    None = 0,
    Challenge = 1,
    Event = 2,
}
