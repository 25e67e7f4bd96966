/*
 * Writes the countdown's start value and the experiment flag to the stored settings. Creating the
 * controller overwrites both, so what a group stored earlier lasts only until the next
 * construction. ApplyAbCountDown2 puts a group's values in their place, and ResetSaveAbParameters
 * returns to the default seconds with the flag off.
 */
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>Sets the countdown's start value: 120 s on every start of the app; the developer screen tries the experiment's groups.</summary>
public sealed class AbControllerQz
{
    private const int DefaultTimerValue = 120;

    private readonly ITalvAbController _abController;

    public AbControllerQz(ITalvAbController abController)
    {
        _abController = abController;
        PlayerPrefsManager.TimerValue = DefaultTimerValue;
        PlayerPrefsManager.IsABCountDown2 = true;
    }

    public ITalvAbController AbController => _abController;

    public void ApplyAbCountDown2(ab_countdown2 group)
    {
        if (group > ab_countdown2.ab_countdown2_out || group < ab_countdown2.ab_countdown2_off)
        {
            return;
        }

        // Groups without a time of their own give null, so the stored seconds stay while the flag
        // below is still set.
        int? seconds = group switch
        {
            ab_countdown2.ab_countdown2_120s => 120,
            ab_countdown2.ab_countdown2_150s => 150,
            ab_countdown2.ab_countdown2_180s or ab_countdown2.ab_countdown2_mix => 180,
            _ => null,
        };
        if (seconds is int value)
        {
            PlayerPrefsManager.TimerValue = value;
        }

        PlayerPrefsManager.IsABCountDown2 = true;
    }

    public void ResetSaveAbParameters()
    {
        PlayerPrefsManager.TimerValue = DefaultTimerValue;
        PlayerPrefsManager.IsABCountDown2 = false;
    }
}
