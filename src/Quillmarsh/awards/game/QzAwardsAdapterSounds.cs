using SoundEngine;
using Talvonar.Awards;

namespace Talvonar.PackagesInstallers;

/// <summary>The awards window's sounds: every request is the button press.</summary>
internal sealed class QzAwardsAdapterSounds : IAwardsAdapterSounds
{
    public void SoundRequest(AwardsSoundPlacements placement) => PlaybackController.PlaySound(Quillmarsh.SoundId.button_press.ToString());
}
