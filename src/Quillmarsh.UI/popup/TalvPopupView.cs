/*
 * Holds the popup's widgets and acts at three points: SubscribeButtons attaches the click
 * handlers, ShowLogic picks the content's width fit before handing over to the base class, and
 * OnUnsubscribe drops the handlers. The widget fields are nullable, and a missing one skips the
 * step that needs it.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The alert popup's view: title, body, one or two buttons, laid out to fit the screen's width.</summary>
public class TalvPopupView : AbstractWindowView
{
    public Button? _button1;
    public Button? _button2;
    public Canvas? _rootCanvas;

    public GlyphmeshText? Title;
    public GlyphmeshText? Text;
    public GlyphmeshText? Button1Text;
    public GlyphmeshText? Button2Text;
    public SceneObject? Button2Container;
    public RectTransform? ParentRect;
    public ContentSizeFitter? ContentSizeFitter;
    public LayoutElement? ContentLayoutElement;
    public HorizontalLayoutGroup? ContentLayoutGroup;
    public RectTransform? ContentRect;

    public Canvas? RootCanvas => _rootCanvas;

    /// <summary>
    /// Listeners add up: a second call without OnUnsubscribe in between makes one click run both
    /// handlers. A null action adds nothing to its button.
    /// </summary>
    public void SubscribeButtons(Action? button1Click, Action? button2Click)
    {
        if (_button1 != null && button1Click is not null)
        {
            _button1.onClick.AddListener(button1Click);
        }

        if (_button2 != null && button2Click is not null)
        {
            _button2.onClick.AddListener(button2Click);
        }
    }

    protected override void OnUnsubscribe()
    {
        _button1?.onClick.RemoveAllListeners();
        _button2?.onClick.RemoveAllListeners();
    }

    /// <summary>The content takes its preferred width where the screen has room for it, else its minimum width.</summary>
    protected override void ShowLogic(Action? onComplete)
    {
        if (ParentRect != null && ContentSizeFitter != null && ContentLayoutElement != null && ContentLayoutGroup != null)
        {
            // With a parent 800 wide and 20 of padding on each side the room is 760: a preferred
            // width of 700 fits, one of 780 falls back to the minimum.
            float room = ParentRect.rect.width - ContentLayoutGroup.padding.left - ContentLayoutGroup.padding.right;
            ContentSizeFitter.horizontalFit = room >= ContentLayoutElement.preferredWidth
                ? ContentSizeFitter.FitMode.PreferredSize
                : ContentSizeFitter.FitMode.MinSize;
        }

        base.ShowLogic(onComplete);
    }
}
