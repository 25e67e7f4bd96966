/// <summary>The game's swipe directions; the window framework's enumeration of this name orders them differently.</summary>
public enum TlSwipeAnimationType
{
    DownUp = 0,
    Down = 1,
    FromRightToLeft = 2,
    FromLeftToRight = 3,
}
