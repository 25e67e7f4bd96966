/*
 * Names four swipes; Down arrives from below, DownUp from above.
 */
namespace Talvonar.Ui;

public enum TlSwipeAnimationType
{
    FromLeftToRight = 0,
    FromRightToLeft = 1,
    Down = 2,
    DownUp = 3,
}
