namespace Talvonar.Awards;

/// <summary>The game's daily challenge as the awards window reaches it.</summary>
public interface IAwardsAdapterChallenges
{
    /// <summary>Opens the daily-challenge calendar on the month of a cup.</summary>
    bool OpenCalendar(int year, int month);
}
