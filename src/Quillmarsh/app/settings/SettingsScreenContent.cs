/*
 * Holds the controls of the settings screen and passes values and handlers between them and the
 * screen's controller. It stores no settings itself: the controller pushes the stored values in
 * with SetStartParams and SetEnableSlots, and receives taps through the handlers given to
 * Subscribe. The template fills the control fields and the slot lists, and a control left null is
 * skipped.
 */
using Hostbridge;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The settings screen's switches, its back button and the rows that come and go.</summary>
internal sealed class SettingsScreenContent : SceneBehaviour
{
    public SimpleButton? back;
    public TalvToggle? soundToggle;
    public TalvToggle? autoToggle;
    public TalvToggle? timerToggle;
    public TalvToggle? vibrationToggle;
    public TalvToggle? syncToggle;
    /// <summary>
    /// Slots are the objects hidden or shown together for one setting; an empty list means there is
    /// nothing to toggle.
    /// </summary>
    public List<SceneObject> _vibrationSlots = new();
    public List<SceneObject> timerSlots = new();
    public List<SceneObject> _syncSlots = new();

    /// <summary>The switches as stored, without animation; the sync switch only when its rows show.</summary>
    public void SetStartParams(bool isSoundOn, bool isAutoLockOn, bool isTimerOn, bool isVibrationOn, SyncToggleState syncToggleState)
    {
        soundToggle?.SetStartValue(isSoundOn);
        autoToggle?.SetStartValue(isAutoLockOn);
        timerToggle?.SetStartValue(isTimerOn);
        vibrationToggle?.SetStartValue(isVibrationOn);
        // Locked hides the rows and leaves the sync switch untouched; Active shows them with the
        // switch on, Inactive with it off.
        SetActive(_syncSlots, syncToggleState != SyncToggleState.Locked);
        if (syncToggleState != SyncToggleState.Locked)
        {
            syncToggle?.SetStartValue(syncToggleState == SyncToggleState.Active);
        }
    }

    /// <summary>Shows or hides the sync rows and slides the switch to the new state; a switch already there stays still.</summary>
    public void SetSyncToggleState(SyncToggleState state)
    {
        SetActive(_syncSlots, state != SyncToggleState.Locked);
        bool on = state == SyncToggleState.Active;
        // Comparing first matters because this also runs after the player's own tap, when the
        // switch may already stand at the new state.
        if (state != SyncToggleState.Locked && syncToggle is not null && syncToggle.State != on)
        {
            syncToggle.State = on;
        }
    }

    /// <summary>
    /// Affects visibility only; the values of the timer and vibration switches are set separately
    /// by SetStartParams.
    /// </summary>
    public void SetEnableSlots(bool isTimerActive, bool isVibrationActive)
    {
        SetActive(_vibrationSlots, isVibrationActive);
        SetActive(timerSlots, isTimerActive);
    }

    /// <summary>
    /// Handlers are matched by position, and four switches take the same delegate type, so swapped
    /// arguments would still compile.
    /// </summary>
    public void Subscribe(Action<bool> soundState, Action<bool> autoLockState, Action<bool> timerState, Action<bool> vibrationState, Action buttonBackClick, Action<bool> syncStateClick)
    {
        soundToggle?.Subscribe(soundState);
        autoToggle?.Subscribe(autoLockState);
        timerToggle?.Subscribe(timerState);
        vibrationToggle?.Subscribe(vibrationState);
        syncToggle?.Subscribe(syncStateClick);
        back?.Subscribe(buttonBackClick);
    }

    /// <summary>
    /// Clears the controls without naming handlers, so whatever else was subscribed to them goes
    /// too.
    /// </summary>
    public void Unsubscribe()
    {
        soundToggle?.Unsubscribe();
        autoToggle?.Unsubscribe();
        timerToggle?.Unsubscribe();
        vibrationToggle?.Unsubscribe();
        syncToggle?.Unsubscribe();
        back?.UnsubscribeAll();
    }

    private static void SetActive(List<SceneObject> slots, bool active)
    {
        foreach (SceneObject slot in slots)
        {
            // A slot that tests false is passed over, so the remaining ones still get their state.
            if (slot)
            {
                slot.SetActive(active);
            }
        }
    }
}
