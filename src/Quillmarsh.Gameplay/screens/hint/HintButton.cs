/*
 * Switches the hint button between its two faces and fits its width to the active one. Awake
 * caches the rects and starts the fitting routine, which measures at the end of the frame.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>The toolbar's hint button: a counter and two faces, hint available or not; the button is as wide as its visible face.</summary>
public sealed class HintButton : SceneBehaviour
{
    public Button? button;
    public GlyphmeshText? counterText;
    public SceneObject? enable;
    public SceneObject? disable;

    private RectTransform? _rectTransform;
    private RectTransform? _enableRectTransform;
    private RectTransform? _disableRectTransform;

    public Button? Button => button;

    public GlyphmeshText? CounterText => counterText;

    public void EnableHint(bool isEnable)
    {
        // The faces get opposite flags, so with both assigned exactly one is active.
        enable?.SetActive(isEnable);
        disable?.SetActive(!isEnable);
    }

    protected override void Awake()
    {
        _rectTransform = transform as RectTransform;
        _enableRectTransform = enable?.transform as RectTransform;
        _disableRectTransform = disable?.transform as RectTransform;
        // FitToFace relies on this check when it uses the rects without testing them again.
        if (_rectTransform != null && _enableRectTransform != null && _disableRectTransform != null)
        {
            StartRoutine(FitToFace());
        }
    }

    private IEnumerator FitToFace()
    {
        // Waiting lets EnableHint calls and layout from this frame take effect before the width is
        // read.
        yield return Wait.EndOfFrame;
        var face = enable != null && enable.activeFlag ? _enableRectTransform! : _disableRectTransform!;
        _rectTransform!.sizeDelta = new Vector2(face.rect.width, 0f);
    }
}
