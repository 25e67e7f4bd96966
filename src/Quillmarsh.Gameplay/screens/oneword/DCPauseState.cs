namespace Quillmarsh;

/// <summary>Why the one-word countdown is held; each reason is an index into the screen's pause flags.</summary>
public enum DCPauseState
{
    GamePause = 0,
    HintFound = 1,
    WordFly = 2,
    Tutor = 3,
    Video = 4,
}
