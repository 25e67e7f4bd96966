namespace Talvonar.Tournaments;

/// <summary>The game's sounds for the module's buttons.</summary>
public interface ITournamentsSoundsAdapter
{
    void SoundRequested(TournamnetsSoundPlacement placement);
}
