/*
 * Passes the game's current screen id to the device utilities and remembers it, so that it can be
 * reported again after something has covered the screen. SetCurrentScreen stores and reports the
 * id; the handlers for a started or merged session and for a closed rating dialog replay it
 * through SetPreviousScreen. The constructor subscribes to the controllers' events, so the replay
 * works from construction on, but reports nothing until a non-empty id has been set.
 */
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>The app glue: reports the screen on top to the device utilities again whenever a session starts or a dialog closes.</summary>
internal sealed class TalvonarUtils
{
    private readonly ITalvZendesk _supportChat;
    private string? _screenId;

    public TalvonarUtils(TalvAppController appController, ITalvZendesk supportChat, ITalvUtils utils)
    {
        _supportChat = supportChat;
        Utils = utils;
        appController.SessionStateChanged += OnSessionStateChanged;
        appController.ContactSupport += OnContactSupport;
        utils.RateDialogStateChanged += OnRateDialogStateChanged;
    }

    public ITalvUtils Utils { get; }

    public void SetCurrentScreen(string? screenId)
    {
        // Stored even when null or empty: that reports nothing now and also makes later replays do
        // nothing until a real id arrives. Lower-casing is culture-independent, so "MainMenu"
        // becomes "mainmenu" under any device language.
        _screenId = screenId?.ToLowerInvariant();
        if (!string.IsNullOrEmpty(_screenId))
        {
            Utils.SetActiveScreenToModule(_screenId, true);
        }
    }

    public void SetPreviousScreen() => SetCurrentScreen(_screenId);

    public void ShowStatusBar(bool visible)
    {
        if (visible)
        {
            Utils.ShowStatusBar();
        }
        else
        {
            Utils.HideStatusBar();
        }
    }

    private void OnSessionStateChanged(TalvSessionState state)
    {
        switch (state)
        {
            case TalvSessionState.started:
                PlayerPrefsManager.SessionCount++;
                SetPreviousScreen();
                break;
            // A merged session reports the screen again but does not raise the session count.
            case TalvSessionState.merged:
                SetPreviousScreen();
                break;
            case TalvSessionState.may_stop:
            case TalvSessionState.stopped:
                break;
            // A session state without a case throws, so a value added to the enum needs a case
            // here, even an empty one.
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    private void OnContactSupport() => _supportChat.ShowHelpCenter();

    private void OnRateDialogStateChanged(RateDialogState state)
    {
        if (state == RateDialogState.closed)
        {
            SetPreviousScreen();
        }
    }
}
