using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Tournaments;

/// <summary>The graphics of a leaderboard row that take theme colours.</summary>
public sealed class LeaderboardPlayerEntryThemed : SceneBehaviour
{
    public Graphic? _rank;
    public Graphic? _username;
    public Graphic? _score;
    public Graphic? _highlighter;
    public Graphic? _divider;
}
