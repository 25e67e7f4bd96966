/*
 * Takes the place of the game's sounds, counting each request whatever its placement, for tests to
 * assert on.
 */
using Talvonar.Tournaments;

namespace Quillmarsh.Tests.Tournaments.Ui;

/// <summary>Counts the module's click sounds.</summary>
internal sealed class TournamentsSoundsRecorder : ITournamentsSoundsAdapter
{
    public int Clicks { get; private set; }

    public void SoundRequested(TournamnetsSoundPlacement placement) => Clicks++;
}
