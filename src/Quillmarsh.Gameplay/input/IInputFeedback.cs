namespace Quillmarsh;

// Sounds and haptics of the selection.
public interface IInputFeedback
{
    void PlaySound(string soundId);

    void SelectionHaptic();

    // A selection haptic after a delay in real time.
    void SelectionHapticAfter(float realSeconds);
}
