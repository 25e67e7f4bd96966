using System.Collections;
using Hostbridge;
using Talvonar.Utils;

namespace Quillmarsh;

// The selection's haptics through the game's haptic front. Sounds wait for the sound front: until it is
// built they are not played.
public sealed class GameInputFeedback : IInputFeedback
{
    public void PlaySound(string soundId)
    {
    }

    public void SelectionHaptic() => HapticManager.Haptic(HapticKind.Selection);

    public void SelectionHapticAfter(float realSeconds) => CoroutineManager.StartCor(HapticAfter(realSeconds));

    private static IEnumerator HapticAfter(float realSeconds)
    {
        yield return new WaitForSecondsRealtime(realSeconds);
        HapticManager.Haptic(HapticKind.Selection);
    }
}
