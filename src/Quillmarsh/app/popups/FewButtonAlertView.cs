using Hostbridge;
using Hostbridge.Glyphmesh;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

public sealed class FewButtonAlertView : AbstractWindowView
{
    public GlyphmeshText? title;
    public SimpleButton? topButton;
    public SimpleButton? bottomButton;
    public GlyphmeshText? topText;
    public GlyphmeshText? bottomText;
    public SceneObject? content;

    public void SetTexts(string titleText, string top, string bottom)
    {
        if (title != null)
        {
            title.text = titleText;
        }

        if (topText != null)
        {
            topText.text = top;
        }

        if (bottomText != null)
        {
            bottomText.text = bottom;
        }
    }

    public void Subscribe(Action onTop, Action onBottom)
    {
        topButton?.Subscribe(onTop);
        bottomButton?.Subscribe(onBottom);
    }

    public void HideContent() => content?.SetActive(false);

    protected override void OnUnsubscribe()
    {
        topButton?.UnsubscribeAll();
        bottomButton?.UnsubscribeAll();
    }
}
