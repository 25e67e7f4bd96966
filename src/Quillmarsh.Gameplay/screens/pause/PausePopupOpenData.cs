namespace Quillmarsh;

/// <summary>What the pause popup is opened with: whether to offer vibration, and what the menu button reports first.</summary>
internal sealed class PausePopupOpenData
{
    public PausePopupOpenData(Action? onGoToMain = null)
    {
        OnGoToMain = onGoToMain;
    }

    public bool IsShowVibration { get; } = HapticManager.IsHapticSupported();

    public Action? OnGoToMain { get; }
}
