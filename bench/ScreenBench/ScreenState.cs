namespace ScreenBench;

/// <summary>The states measured: the board left alone, the board during a drag, the win screen.</summary>
internal enum ScreenState
{
    Idle,
    Drag,
    Win,
}
