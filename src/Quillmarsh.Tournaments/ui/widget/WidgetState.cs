namespace Talvonar.Tournaments;

/// <summary>The animated card's looks: the leaderboard, no connection with a retry, or the loader.</summary>
internal enum WidgetState
{
    Show = 0,
    NoInternet = 1,
    Loading = 2,
}
