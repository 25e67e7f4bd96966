namespace Quillmarsh;

/// <summary>Why the today's-goals countdown is held; the same reasons as the one-word screen's.</summary>
internal enum TodaysPauseState
{
    GamePause = 0,
    HintFound = 1,
    WordFly = 2,
    Tutor = 3,
    Video = 4,
}
