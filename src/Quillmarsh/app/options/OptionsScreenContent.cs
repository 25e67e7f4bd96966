using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The rows of the options screen and the unread-support badge.</summary>
internal sealed class OptionsScreenContent : SceneBehaviour
{
    public SimpleButton? howToPlay;
    public SimpleButton? _aboutButton;
    public SimpleButton? _settingsButton;
    public SimpleButton? _helpButton;
    public SimpleButton? _newMessageButton;
    public GlyphmeshText? _newMessageBadge;
    public SceneObject? _newMessageBadgeGO;
    public SceneObject? debugPanel;
    public Sprite? _middleBackground;
    public Sprite? _lastBackground;
    public SimpleButton? _privacyPreferencesButton;
    public SimpleButton? _privacyRightsButton;
    public List<SceneObject> _privacyObjects = new();
    public Image? _aboutBack;
    public List<SceneObject> _newMessageSlots = new();

    // The badge state last applied; unset until the first refresh.
    private bool? _isBadgeEnabled;

    public void Subscribe(Action howToPlayClick, Action settingsClick, Action aboutClick, Action helpClick, Action ticketsClick, Action privacyPreferencesClick, Action privacyRightsClick)
    {
        howToPlay?.Subscribe(howToPlayClick);
        _settingsButton?.Subscribe(settingsClick);
        _aboutButton?.Subscribe(aboutClick);
        _helpButton?.Subscribe(helpClick);
        _newMessageButton?.Subscribe(ticketsClick);
        _privacyPreferencesButton?.Subscribe(privacyPreferencesClick);
        _privacyRightsButton?.Subscribe(privacyRightsClick);
    }

    public void Unsubscribe()
    {
        foreach (SimpleButton? button in new[] { howToPlay, _settingsButton, _aboutButton, _helpButton, _newMessageButton, _privacyPreferencesButton, _privacyRightsButton })
        {
            button?.UnsubscribeAll();
        }
    }

    public void HideDebugPanel() => debugPanel?.SetActive(false);

    /// <summary>The privacy rows show only in the EU region; the about row then is no longer the last.</summary>
    public void SetPrivacyRows(bool isEuRegion)
    {
        foreach (SceneObject part in _privacyObjects)
        {
            part.SetActive(isEuRegion);
        }

        if (_aboutBack is not null)
        {
            _aboutBack.sprite = isEuRegion ? _middleBackground : _lastBackground;
        }
    }

    /// <summary>One unread message reveals the tickets row for good; the badge shows while any is unread.</summary>
    public void UpdateZendeskBadge(int count)
    {
        bool unread = count > 0;
        if (unread && !PlayerPrefsManager.IsNewMessageButtonShow)
        {
            PlayerPrefsManager.IsNewMessageButtonShow = true;
        }

        if (_isBadgeEnabled == unread)
        {
            // The rows stay as they are; a new count is still written into the badge that is up.
            WriteBadgeCount(unread, count);
            return;
        }

        _isBadgeEnabled = unread;
        foreach (SceneObject slot in _newMessageSlots)
        {
            if (slot)
            {
                slot.SetActive(unread || PlayerPrefsManager.IsNewMessageButtonShow);
            }
        }

        _newMessageBadgeGO?.SetActive(unread);
        WriteBadgeCount(unread, count);
    }

    private void WriteBadgeCount(bool unread, int count)
    {
        string text = ScreenText.Shaped(count.ToString(CultureInfo.InvariantCulture));
        if (unread && _newMessageBadge is not null && _newMessageBadge.text != text)
        {
            _newMessageBadge.text = text;
        }
    }
}
