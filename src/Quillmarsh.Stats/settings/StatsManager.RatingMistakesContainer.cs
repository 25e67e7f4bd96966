using Hostbridge;

namespace Talvonar.Stats;

public sealed partial class StatsManager
{
    /// <summary>The users-beat tables by mistakes, one per difficulty.</summary>
    public sealed class RatingMistakesContainer
    {
        public float MinimalPercent;
        public RatingMistakesItem[] Items = [];

        /// <summary>The table of the first item of the difficulty; none when no item has it.</summary>
        public string? GetAsset(byte difficulty) => Array.Find(Items, i => i.Difficulty == difficulty)?.UserBeatAsset?.text;
    }

    public sealed class RatingMistakesItem
    {
        public byte Difficulty;
        public TextResource? UserBeatAsset;
    }
}
