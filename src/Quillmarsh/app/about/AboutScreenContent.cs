/*
 * Holds the about screen's widgets, which AboutScreenTemplates fills in while building the screen,
 * so that AboutScreenVc can drive them through a few calls. Subscribe pairs buttons with callbacks
 * by position and Unsubscribe clears the same set of buttons. The two setters change the version
 * text and show or hide the privacy row.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The about screen's links, its back button, the version line and the privacy-settings row.</summary>
internal sealed class AboutScreenContent : SceneBehaviour
{
    public SimpleButton? _backButton;
    public SimpleButton? _moreGames;
    public SimpleButton? _visitTalv;
    public SimpleButton? _facebook;
    public SimpleButton? _termsOfService;
    public SimpleButton? _privacyPolicy;
    public SimpleButton? _privacySettings;
    public SimpleButton? _licenses;
    public GlyphmeshText? _version;
    public List<SceneObject> _privacyObjects = new();

    /// <summary>
    /// The order must match the handlers array in Subscribe, as one index walks both: slot 4 is
    /// terms in each. A missing button stays as a null slot, so the later pairs do not shift.
    /// </summary>
    private SimpleButton?[] Buttons => [_backButton, _moreGames, _visitTalv, _facebook, _termsOfService, _privacyPolicy, _privacySettings, _licenses];

    public void Subscribe(Action back, Action moreGames, Action visit, Action social, Action terms, Action privacyPolicy, Action privacySettings, Action licenses)
    {
        Action[] handlers = [back, moreGames, visit, social, terms, privacyPolicy, privacySettings, licenses];
        SimpleButton?[] buttons = Buttons;
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i]?.Subscribe(handlers[i]);
        }
    }

    public void Unsubscribe()
    {
        foreach (SimpleButton? button in Buttons)
        {
            button?.UnsubscribeAll();
        }
    }

    public void SetVersion(string text)
    {
        if (_version is not null)
        {
            _version.text = text;
        }
    }

    public void SetPrivacyRow(bool visible)
    {
        foreach (SceneObject part in _privacyObjects)
        {
            part.SetActive(visible);
        }
    }
}
