/*
 * Binds the pause popup's toggles and buttons to callbacks the caller supplies, and fits its rows
 * to whether vibration is offered. Every widget reference may be null and is then skipped, so a
 * missing widget simply does nothing.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

internal sealed class PausePopupView : AbstractWindowView
{
    public const int MinHeightEmptySpace = 35;

    public TalvToggle? soundTogle;
    public TalvToggle? vibrationTogle;
    public TalvToggle? timerTogle;
    public SimpleButton? backButton;
    public SimpleButton? mainMenuButton;
    public SceneObject? vibrationSlot;
    public SceneObject? timerSlot;
    public LayoutElement[] changedSpaceElement = [];

    /// <summary>
    /// The timer row is hidden whatever the argument. With vibration hidden too, each spacer gets a
    /// minimum height of 35; otherwise the spacers keep the height they have.
    /// </summary>
    public void ShowPanel(bool isShowVibration)
    {
        vibrationSlot?.SetActive(isShowVibration);
        timerSlot?.SetActive(false);
        if (!isShowVibration)
        {
            foreach (var space in changedSpaceElement)
            {
                space.minHeight = MinHeightEmptySpace;
            }
        }
    }

    public void Subscribe(Action<bool> onSound, Action<bool> onVibration, Action onContinue, Action onMenu)
    {
        soundTogle?.Subscribe(onSound);
        vibrationTogle?.Subscribe(onVibration);
        backButton?.Subscribe(onContinue);
        mainMenuButton?.Subscribe(onMenu);
    }

    /// <summary>
    /// The timer toggle takes no caller value: it starts off, and Subscribe gives it no handler.
    /// </summary>
    public void SetStartParams(bool isSoundOn, bool isVibrationOn)
    {
        soundTogle?.SetStartValue(isSoundOn);
        vibrationTogle?.SetStartValue(isVibrationOn);
        timerTogle?.SetStartValue(false);
    }

    protected override void OnUnsubscribe()
    {
        soundTogle?.Unsubscribe();
        vibrationTogle?.Unsubscribe();
        timerTogle?.Unsubscribe();
        backButton?.UnsubscribeAll();
        mainMenuButton?.UnsubscribeAll();
    }
}
