namespace Quillmarsh;

/// <summary>
/// The one-word screens' pause reasons: the countdown runs only while no reason is set. A refused consent holds
/// it too, apart from the reasons, so that a later acceptance lifts only its own hold and never resumes the
/// countdown behind an open dialog, pause popup or second-chance offer.
/// </summary>
internal sealed class OneWordPauseFlags
{
    private const int Count = 5;

    private readonly int[] _timerStateFlag = new int[Count];

    private bool _consentHeld;

    public bool IsGamePause => Array.IndexOf(_timerStateFlag, 1) >= 0;

    public bool IsCountdownRunning => !IsGamePause && !_consentHeld;

    public bool IsConsentHeld => _consentHeld;

    /// <summary>A reason was set or cleared, or the consent changed.</summary>
    public event Action? Changed;

    public bool IsSet(int state) => _timerStateFlag[state] == 1;

    public void Set(int state, bool value)
    {
        _timerStateFlag[state] = value ? 1 : 0;
        Changed?.Invoke();
    }

    public void SetConsent(bool accepted)
    {
        _consentHeld = !accepted;
        Changed?.Invoke();
    }
}
