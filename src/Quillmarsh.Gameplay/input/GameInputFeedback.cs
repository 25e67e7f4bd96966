using System.Collections;
using Hostbridge;
using SoundEngine;
using Talvonar.Utils;

namespace Quillmarsh;

// The selection's sounds through the sound front and its haptics through the game's haptic front.
internal sealed class GameInputFeedback : IInputFeedback
{
    public void PlaySound(string soundId) => PlaybackController.PlaySound(soundId);

    public void SelectionHaptic() => HapticManager.Haptic(HapticKind.Selection);

    public void SelectionHapticAfter(float realSeconds) => CoroutineManager.StartCor(HapticAfter(realSeconds));

    private static IEnumerator HapticAfter(float realSeconds)
    {
        yield return Wait.RealSeconds(realSeconds);
        HapticManager.Haptic(HapticKind.Selection);
    }
}
