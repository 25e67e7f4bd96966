using SoundEngine;
using Talvonar.Tournaments;

namespace Quillmarsh;

/// <summary>Every module sound is the game's button press.</summary>
internal sealed class QzTournamentsSoundsAdapter : ITournamentsSoundsAdapter
{
    public void SoundRequested(TournamnetsSoundPlacement placement) => PlaybackController.PlaySound(SoundId.button_press.ToString());
}
