using Talvonar.Tournaments;

namespace Talvonar.Tournaments.UI;

/// <summary>Open data of the calibration and leaderboards windows and of the one-button end popups.</summary>
internal class TournamentUISettings
{
    public TournamentEvent? Tournament;

    /// <summary>Screen id of the window on top when this one opened; sent as the analytics placement.</summary>
    public string? Placement;

    /// <summary>The leaderboards window asks the server for fresh standings when shown.</summary>
    public bool SendRequest;

    /// <summary>Runs one frame after the window using it has hidden.</summary>
    public Action? OnClose;

    public bool OverrideSorting;

    public int SortingOrder;
}
