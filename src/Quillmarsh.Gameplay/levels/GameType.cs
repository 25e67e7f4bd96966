namespace Quillmarsh;

// How a line level is played.
public enum GameType
{
    Classic = 0,
    Timer = 1,
    OneWord = 2,
    Mixed = 3,
}
