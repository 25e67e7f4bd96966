namespace Talvonar.Stats;

/// <summary>One row of the users-beat table: the share of players beaten at each difficulty's play time.</summary>
internal sealed class BeatItem
{
    public int Percent;

    /// <summary>Difficulty key to seconds; -1 holds the row's mean.</summary>
    public Dictionary<int, int> Values = new();
}
