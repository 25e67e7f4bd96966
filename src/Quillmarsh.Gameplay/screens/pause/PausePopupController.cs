using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The pause popup over a game screen's blurred backdrop: sound and vibration switches, continue, and back to the menu.</summary>
internal sealed class PausePopupController : AbstractWindowController<PausePopupView>, IOpen<PausePopupOpenData>
{
    public const string PauseScreenId = "pause_popup";

    private Action? _onToMainCallback;

    public override string ScreenId => PauseScreenId;

    public void Open(PausePopupOpenData value)
    {
        _onToMainCallback = value.OnGoToMain;
        View?.ShowPanel(value.IsShowVibration);
    }

    protected override void OnSubscribe()
    {
        View?.Subscribe(SetSound, SetVibro, ButtonContinueClick, MainMenuClick);
        View?.SetStartParams(SoundEngineQz.IsSoundsOn, PlayerPrefsManager.IsVibrationEnable);
        if (_manager is not null)
        {
            _manager.OnEscape = ButtonContinueClick;
        }
    }

    private static void SendAction(string action)
    {
        AnalyticsManager.PauseActions(action);
        AnalyticsManager.GameUnpauseCLick();
    }

    private void SetSound(bool isOn)
    {
        SoundEngineQz.SetSoundsState(isOn);
        SendAction(isOn ? "sound_effect_on" : "sound_effect_off");
    }

    private void SetVibro(bool isOn)
    {
        PlayerPrefsManager.IsVibrationEnable = isOn;
        SendAction(isOn ? "vibration_on" : "vibration_off");
    }

    // The popup and the backdrop under it close; the game screen resumes when it is subscribed again.
    private void ButtonContinueClick()
    {
        SendAction("continue");
        _manager?.Back(2);
    }

    private void MainMenuClick()
    {
        _onToMainCallback?.Invoke();
        SceneHelper.LoadScene(Scenes.Menu);
    }
}
