using Hostbridge.Tweens;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The two-button alert. The top button only runs its action (the caller closes the alert); the bottom one
/// hides the alert first and acts 0.2 s later in real time, so the alert is gone before, say, a scene starts
/// loading, even while the game is paused.
/// </summary>
public sealed class FewButtonAlertController : AbstractWindowController<FewButtonAlertView>, IOpen<FewButtonAlertOpenData>
{
    public const float BottomActionDelay = 0.2f;

    private readonly FewButtonAlertPopupStartData? _startData;
    private FewButtonAlertOpenData? _data;

    public FewButtonAlertController()
    {
        // Only the game scenes bind the alert table.
        _startData = ProjectServices.Optional<FewButtonAlertPopupStartData>();
    }

    // The alert reports no screen of its own.
    public override string ScreenId => string.Empty;

    public void Open(FewButtonAlertOpenData value) => _data = value;

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        if (_data is not null && _startData?.Find(_data.PopupType) is { } entry)
        {
            View?.SetStartParameters(entry.topButtonLocalizationKey, entry.botButtonLocalizationKey, entry.textLocalizationKey);
        }

        base.OnShow(playAnimation, onComplete);
    }

    protected override void OnSubscribe() => View?.Subscribe(OnTopButton, OnBotButton);

    private void OnTopButton() => _data?.TopButtonClick.Invoke();

    private void OnBotButton()
    {
        Action? action = _data?.BotButtonClick;
        Unsubscribe();
        View?.Hide(true);
        if (action is not null)
        {
            Tweening.DelayedCall(BottomActionDelay, () => action(), ignoreTimeScale: true);
        }
    }
}
