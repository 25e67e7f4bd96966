using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Tournaments;

/// <summary>The graphics of a leaderboard row that take theme colours.</summary>
internal sealed class LeaderboardPlayerEntryThemed : SceneBehaviour
{
    public Graphic? _rank;
    public Graphic? _username;
    public Graphic? _score;
    public Graphic? _highlighter;
    public Graphic? _divider;
}
