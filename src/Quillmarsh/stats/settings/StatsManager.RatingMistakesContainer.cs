/*
 * Holds, as plain mutable data, a minimal percent and a list pairing each difficulty byte with an
 * optional text asset.
 */
using Hostbridge;

namespace Talvonar.Stats;

public sealed partial class StatsManager
{
    /// <summary>The users-beat tables by mistakes, one per difficulty.</summary>
    public sealed class RatingMistakesContainer
    {
        public float MinimalPercent;
        public List<Item> Items = new();

        public sealed class Item
        {
            public byte Difficulty;
            public TextResource? UserBeatAsset;
        }
    }
}
