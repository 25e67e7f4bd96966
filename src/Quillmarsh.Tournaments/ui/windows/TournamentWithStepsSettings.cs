using Talvonar.Tournaments;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>Open data of the module's paged popups: the pages, the tournament and the drawing order.</summary>
internal class TournamentWithStepsSettings : PagesSettings
{
    public TournamentEvent? Tournament;

    public string? Placement;

    public bool OverrideSorting;

    public int SortingOrder;
}
