/*
 * Keeps the countdown's start value and the IsABCountDown2 flag in PlayerPrefsManager, the only
 * state it writes. Constructing it overwrites both, so a group chosen through ApplyAbCountDown2
 * does not outlast the next construction or reset. The controller passed in is merely handed on
 * through AbController.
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

    public void ApplyAbCountDown2(AbCountDown2Group group)
    {
        if (group > AbCountDown2Group.ab_countdown2_out || group < AbCountDown2Group.ab_countdown2_off)
        {
            return;
        }

        // Off, oneword and out give null and leave TimerValue alone: oneword after 150s keeps 150,
        // yet the flag still becomes true.
        int? seconds = group switch
        {
            AbCountDown2Group.ab_countdown2_120s => 120,
            AbCountDown2Group.ab_countdown2_150s => 150,
            AbCountDown2Group.ab_countdown2_180s or AbCountDown2Group.ab_countdown2_mix => 180,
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
