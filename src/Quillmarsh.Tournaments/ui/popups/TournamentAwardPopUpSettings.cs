namespace Talvonar.Tournaments.UI;

/// <summary>Open data of the one-award popup: the award won.</summary>
internal class TournamentAwardPopUpSettings : TournamentUISettings
{
    public uint MedalId;
}
