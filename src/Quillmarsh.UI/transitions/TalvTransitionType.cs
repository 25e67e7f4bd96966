/*
 * Tells transitions whether the new window arrives or the old leaves.
 */
namespace Talvonar.Ui;

public enum TalvTransitionType
{
    Forward = 0,
    Back = 1,
}
