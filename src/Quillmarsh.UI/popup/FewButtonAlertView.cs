/*
 * Shows a title and two buttons for an alert whose texts and actions come from outside.
 * SetStartParameters hands localisation keys, not finished text, to the labels, and Subscribe
 * attaches the click actions. OnUnsubscribe clears both buttons again, so Subscribe has to run
 * anew for each opening.
 */
using Hostbridge.Glyphmesh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

public sealed class FewButtonAlertView : AbstractWindowView
{
    public GlyphmeshText? titleText;
    public GlyphmeshText? topButtonText;
    public GlyphmeshText? botButtonText;
    public SimpleButton? botButton;
    public SimpleButton? topButton;

    /// <summary>The labels follow the language through their localised components (shaped, flipped back in the mirrored window, in the language's font).</summary>
    public void SetStartParameters(string topButtonName, string botButtonName, string title)
    {
        SetKey(topButtonText, topButtonName);
        SetKey(botButtonText, botButtonName);
        SetKey(titleText, title);
    }

    public void Subscribe(Action topButtonPress, Action botButtonPress)
    {
        botButton?.Subscribe(botButtonPress);
        topButton?.Subscribe(topButtonPress);
    }

    protected override void OnUnsubscribe()
    {
        // Without this, the actions of an earlier opening would still be attached when Subscribe
        // adds the next ones.
        topButton?.UnsubscribeAll();
        botButton?.UnsubscribeAll();
    }

    private static void SetKey(GlyphmeshText? label, string key)
    {
        // A label left unassigned is skipped, so a view without a title still sets its buttons.
        if (label is not null)
        {
            KitTemplates.Localized(label).KeyProperty = key;
        }
    }
}
