/*
 * Names travel directions; with UpToDown an arriving window starts above.
 */
namespace Talvonar.Ui;

public enum TalvTransitionDirection
{
    FromLeftToRight = 0,
    FromRightToLeft = 1,
    UpToDown = 2,
    DownToUp = 3,
}
