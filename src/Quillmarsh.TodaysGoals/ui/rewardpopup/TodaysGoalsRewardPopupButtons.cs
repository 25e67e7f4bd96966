/*
 * Keeps the texts and tap handlers of one or two buttons in step: Set replaces both together, and
 * Unsubscribe stops the taps but leaves the texts as they are.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>The popup's main button and the additional one below it.</summary>
internal sealed class TodaysGoalsRewardPopupButtons : SceneBehaviour
{
    public SimpleButton? _mainButton;
    public SimpleButton? _additionalButton;
    public SceneObject? _additionalContainer;
    public GlyphmeshText? _mainText;
    public GlyphmeshText? _additionalText;

    public void Unsubscribe()
    {
        _mainButton?.UnsubscribeAll();
        _additionalButton?.UnsubscribeAll();
    }

    public void Set(string mainText, Action main, string? additionalText, Action? additional)
    {
        // Old handlers go first, so calling Set again for a new page does not stack two actions on
        // one tap.
        Unsubscribe();
        _mainText!.text = mainText;
        _mainButton!.SubscribeWithOutSound(main);
        _additionalContainer?.SetActive(additionalText is not null);
        if (additionalText is not null)
        {
            _additionalText!.text = additionalText;
            _additionalButton!.SubscribeWithOutSound(additional!);
        }
    }
}
