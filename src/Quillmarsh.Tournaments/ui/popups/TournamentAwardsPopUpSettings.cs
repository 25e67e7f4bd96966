namespace Talvonar.Tournaments.UI;

/// <summary>Open data of the several-awards popup: one award id per page, and what runs after it closed.</summary>
internal class TournamentAwardsPopUpSettings : TournamentWithStepsSettings
{
    public List<uint> Medals = [];

    public Action? OnClose;
}
