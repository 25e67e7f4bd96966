/*
 * Carries the rate dialog's state to listeners of ITalvUtils.RateDialogStateChanged.
 */
namespace Talvonar.Wrappers;

public enum RateDialogState
{
    shown = 0,
    closed = 1,
    rated = 2,
    canceled = 3,
}
